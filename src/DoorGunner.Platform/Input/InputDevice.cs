namespace DoorGunner.Platform.Input;

/// <summary>What an input binding presses: a keyboard key, a mouse button or a gamepad button.</summary>
public enum InputDevice
{
    None,
    Keyboard,
    Mouse,
    Pad,
}
