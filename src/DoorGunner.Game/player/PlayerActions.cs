using DoorGunner.Platform.Input;

namespace DoorGunner.Game;

/// <summary>
/// What the player can rebind: fire, switch weapon, centre the view and pause in a mission, full screen and
/// screenshot everywhere. Out of the box fire is Space or the right trigger (the left mouse button always fires),
/// switch weapon Q or the left trigger, centre view C or a click of the right stick, pause P or Start (Esc always
/// pauses too), full screen F11 and screenshot F12.
/// </summary>
public static class PlayerActions
{
    public static readonly InputAction Fire = new("fire", "FIRE", InputBinding.Of(Key.Space), InputBinding.Of(PadButton.RightTrigger));

    public static readonly InputAction SwitchWeapon = new("switch_weapon", "SWITCH WEAPON", InputBinding.Of(Key.Q), InputBinding.Of(PadButton.LeftTrigger));

    /// <summary>Swings the view back to the middle of the door.</summary>
    public static readonly InputAction CentreView = new("centre_view", "CENTRE VIEW", InputBinding.Of(Key.C), InputBinding.Of(PadButton.RightStick));

    public static readonly InputAction Pause = new("pause", "PAUSE", InputBinding.Of(Key.P), InputBinding.Of(PadButton.Start));

    public static readonly InputAction FullScreen = new("full_screen", "FULL SCREEN", InputBinding.Of(Key.F11), InputBinding.None);

    public static readonly InputAction Screenshot = new("screenshot", "SCREENSHOT", InputBinding.Of(Key.F12), InputBinding.None);

    /// <summary>In the order the options list them.</summary>
    public static readonly IReadOnlyList<InputAction> All = [Fire, SwitchWeapon, CentreView, Pause, FullScreen, Screenshot];
}
