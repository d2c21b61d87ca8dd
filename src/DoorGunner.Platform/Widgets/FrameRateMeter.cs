using System.Globalization;

namespace DoorGunner.Platform.Widgets;

/// <summary>
/// A label that shows the frames drawn per real second ("60 FPS"), counted over half-second windows so the
/// number is readable; it counts on through a paused game.
/// </summary>
public sealed class FrameRateMeter : TextWidget
{
    /// <summary>Real seconds each reading covers.</summary>
    public const float Window = 0.5f;

    private float _windowStart = float.NaN;
    private int _frames;

    /// <summary>The last reading, frames per real second; 0 before the first window has closed.</summary>
    public float FramesPerSecond { get; private set; }

    protected internal override void OnEnabled()
    {
        _windowStart = float.NaN;
        _frames = 0;
    }

    protected internal override void OnFrame()
    {
        float now = Engine.Clock.RealTime;
        if (float.IsNaN(_windowStart))
        {
            _windowStart = now;
            return;
        }
        _frames++;
        float span = now - _windowStart;
        if (span >= Window)
        {
            FramesPerSecond = _frames / span;
            Text = string.Create(CultureInfo.InvariantCulture, $"{FramesPerSecond:0} FPS");
            _windowStart = now;
            _frames = 0;
        }
    }
}
