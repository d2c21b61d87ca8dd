namespace DoorGunner.Game;

/// <summary>
/// Bobs a hint arrow up and down over what it points at: between <see cref="yCenter"/> − <see cref="hight"/>/2 and
/// <see cref="yCenter"/> + <see cref="hight"/>/2 at 40 units a second, in game time, so it stands still while the game
/// is paused.
/// </summary>
public sealed class moveHintArrowScript : Component
{
    /// <summary>Units a second the arrow travels.</summary>
    public const float Rate = 40f;

    /// <summary>Height of the bobbing movement.</summary>
    public int hight = 100;

    /// <summary>Centre height of the movement.</summary>
    public float yCenter;

    protected override void OnFrame()
    {
        Vector3 p = Transform.Position;
        p.Y = yCenter + GameMath.PingPong(Time.Time * Rate, hight) - hight * 0.5f;
        Transform.Position = p;
    }
}
