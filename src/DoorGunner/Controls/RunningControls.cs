using System.Diagnostics.CodeAnalysis;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Controls;

/// <summary>
/// The running mission's weapon controller, found in the scene and kept until it goes away. Looking it
/// up again costs a walk over the scene, so while the kept one is off (a pause, the intro) or none is
/// found, the walk is repeated only every half second of frames.
/// </summary>
public sealed class RunningControls
{
    private const int RetryFrames = 30;

    private ApnaController? _controller;
    private int _nextLookup;

    /// <summary>The switched-on weapon controller of the running mission, or null.</summary>
    public ApnaController? Controller(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (_controller is { IsActiveAndEnabled: true })
        {
            return _controller;
        }
        int frame = engine.Clock.FrameCount;
        if (frame >= _nextLookup)
        {
            _nextLookup = frame + RetryFrames;
            _controller = SceneSearch.First<ApnaController>(engine) ?? (_controller is { IsAlive: true } ? _controller : null);
        }
        return _controller is { IsActiveAndEnabled: true } ? _controller : null;
    }

    /// <summary>
    /// The player is in play: a switched-on, unpaused weapon controller whose aim area has been built,
    /// and game time runs.
    /// </summary>
    public bool IsPlaying(Engine engine, [NotNullWhen(true)] out ApnaController? controller)
    {
        controller = Controller(engine);
        return controller is { isPaused: false, touchAim: not null } && engine.Clock.TimeScale > 0f;
    }

    /// <summary>The fire button's rectangle on the screen (pixels, origin top-left).</summary>
    public static Rect FireArea(ApnaController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        return controller.touchShoot.AreaTouch;
    }

    /// <summary>The aim area's rectangle on the screen (pixels, origin top-left), once the controller has built it.</summary>
    public static Rect? AimArea(ApnaController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        return controller.touchAim?.AreaTouch;
    }

    /// <summary>Switches between the machine gun and the rocket weapon, where the rocket weapon exists.</summary>
    public static bool SwitchWeapon(ApnaController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        GunContainer? guns = controller.gunContainer;
        if (guns is null || guns.guns.Length < 2 || !guns.guns[1].Exists() || !BulletShoot.instance.Exists())
        {
            return false;
        }
        guns.SwitchGun();
        return true;
    }
}
