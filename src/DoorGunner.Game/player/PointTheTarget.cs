namespace DoorGunner.Game;

/// <summary>
/// Turns a pointer model toward the third mission's marker "HELI_POINTER", so the gunner sees where to look.
/// It acts only in level 3 (its own test scene or the play scene's third mission); elsewhere it leaves the model be.
/// </summary>
public sealed class PointTheTarget : Component
{
    /// <summary>The object the pointer turns toward.</summary>
    public const string MarkerName = "HELI_POINTER";

    /// <summary>How fast the pointer swings round: the share of the way turned per second of frame time.</summary>
    public const float TurnRate = 50f;

    /// <summary>The pointer model that is turned.</summary>
    public Transform model = null!;

    /// <summary>The marker, looked up when the component starts.</summary>
    public Transform? player;

    protected override void OnStarted()
    {
        if (GameManager.IsLevel(Engine, 3))
        {
            player = Find(MarkerName)?.Transform;
        }
    }

    protected override void OnFrame()
    {
        if (!GameManager.IsLevel(Engine, 3) || player is null || !player.GameObject.IsAlive)
        {
            return;
        }
        Vector3 to = player.Position - model.Position;
        if (to.LengthSquared() < 1e-8f)
        {
            return;
        }
        // Below 50 frames a second the fraction reaches 1 and the pointer faces the marker at once.
        model.Rotation = Rotations.Slerp(model.Rotation, Rotations.LookRotation(to), Time.FrameTime * TurnRate);
    }
}
