namespace DoorGunner.Platform.Input;

/// <summary>The buttons of a gamepad in the usual layout; the triggers count as held once pressed past halfway.</summary>
public enum PadButton
{
    None,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,

    /// <summary>The lower face button: presses in menus.</summary>
    A,

    /// <summary>The right face button: backs out in menus.</summary>
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
}
