namespace DoorGunner.Platform.Input;

/// <summary>Each action has two bindings: one on the keyboard or mouse, one on the gamepad.</summary>
public enum BindingSlot
{
    Key,
    Pad,
}
