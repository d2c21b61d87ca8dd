/*
 * Mouse buttons, whose values 0 to 2 index InputState's button arrays.
 */
namespace DoorGunner.Platform.Input;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}
