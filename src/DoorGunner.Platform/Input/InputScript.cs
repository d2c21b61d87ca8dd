using System.Numerics;

namespace DoorGunner.Platform.Input;

/// <summary>
/// Scripted keys, pointer, scroll wheel, fingers and a gamepad for tests and the autopilot. Changes made between two
/// frames reach the game at the start of the next frame, through the same setters the desktop fills, so
/// "pressed this frame" and "released this frame" read exactly as they do with real hands.
/// </summary>
public sealed class InputScript : IInputBackend
{
    private readonly List<Action<InputState>> _pending = [];
    private float _scroll;

    /// <summary>Fingers on the screen.</summary>
    public TouchScript Touches { get; } = new();

    /// <summary>Another backend polled first (the desktop, when the autopilot drives a window).</summary>
    public IInputBackend? Next { get; set; }

    public void Hold(Key key) => _pending.Add(i => i.SetKey(key, true));

    public void Release(Key key) => _pending.Add(i => i.SetKey(key, false));

    /// <summary>Down and up within one frame.</summary>
    public void Tap(Key key) => _pending.Add(i => i.TapKey(key));

    public void Hold(PointerButton button) => _pending.Add(i => i.SetButton(button, true));

    public void Release(PointerButton button) => _pending.Add(i => i.SetButton(button, false));

    /// <summary>Moves the pointer to a point in pixels, origin bottom-left.</summary>
    public void PointAt(Vector2 position) => _pending.Add(i => i.SetPointer(position));

    /// <summary>Turns the wheel by some notches; the game reads them on the "Mouse ScrollWheel" axis for one frame.</summary>
    public void Scroll(float notches) => _scroll += notches;

    /// <summary>Plugs a gamepad in, or pulls it out (which lets go of its buttons and centres its sticks).</summary>
    public void PlugPad(bool plugged = true) => _pending.Add(i => i.SetPadConnected(plugged));

    public void Hold(PadButton button) => _pending.Add(i => i.SetPadButton(button, true));

    public void Release(PadButton button) => _pending.Add(i => i.SetPadButton(button, false));

    /// <summary>Down and up within one frame.</summary>
    public void Tap(PadButton button) => _pending.Add(i =>
    {
        i.SetPadButton(button, true);
        i.SetPadButton(button, false);
    });

    /// <summary>Holds the sticks where given (each axis −1..1, y up) until moved again.</summary>
    public void Sticks(Vector2 left, Vector2 right) => _pending.Add(i => i.SetPadSticks(left, right));

    public void ResizeScreen(int width, int height) => _pending.Add(i => i.SetScreenSize(width, height));

    public void Poll(InputState input)
    {
        Next?.Poll(input);
        Touches.Poll(input);
        foreach (Action<InputState> change in _pending)
        {
            change(input);
        }
        _pending.Clear();
        if (_scroll != 0f)
        {
            input.AddScroll(_scroll);
            _scroll = 0f;
        }
    }
}
