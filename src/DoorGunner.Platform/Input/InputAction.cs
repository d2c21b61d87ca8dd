namespace DoorGunner.Platform.Input;

/// <summary>Something the player does that can be bound: its name in the store, its caption, and its key (or mouse button) and pad button out of the box.</summary>
public sealed record InputAction(string Name, string Caption, InputBinding DefaultKey, InputBinding DefaultPad);
