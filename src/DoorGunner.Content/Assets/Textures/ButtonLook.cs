namespace DoorGunner.Content.Assets;

/// <summary>How a panel button looks: the way on (green), a plain choice (steel) or a way out that cannot be undone (red).</summary>
public enum ButtonLook
{
    Go,
    Plain,
    Danger,
}
