namespace DoorGunner.Platform.Gui;

/// <summary>What a <see cref="DrawCommand"/> draws: a texture or a label.</summary>
public enum DrawKind
{
    Texture,
    Label,
}
