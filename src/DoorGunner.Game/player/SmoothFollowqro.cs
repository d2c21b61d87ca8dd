namespace DoorGunner.Game;

/// <summary>
/// An outside camera: follows its target's heading from behind at the target's height, and hands over
/// to another camera once it has come down to height 625. Without a target it only pitches slowly.
/// </summary>
public sealed class SmoothFollowqro : Component
{
    /// <summary>The height at or below which this camera hands over.</summary>
    public const float HandOverHeight = 625f;

    /// <summary>The camera activated at the hand-over.</summary>
    public GameObject? cr;

    /// <summary>The object hidden at the hand-over (normally this camera's own).</summary>
    public GameObject? sf;

    public Transform? target;

    /// <summary>Horizontal distance behind the target.</summary>
    public float distance = 10f;

    /// <summary>How fast the heading follows the target's, per second.</summary>
    public float rotationDamping = 3f;

    /// <summary>Idle pitch rate, degrees per second.</summary>
    public float speed = 1f;

    protected override void OnFrame() => Transform.Rotate(new Vector3(speed * Time.FrameTime, 0f, 0f), Space.Self);

    protected override void OnAfterFrame()
    {
        if (target is null || !target.GameObject.Exists())
        {
            return;
        }
        float heading = GameMath.LerpAngle(Transform.EulerAngles.Y, target.EulerAngles.Y, rotationDamping * Time.FrameTime);
        Vector3 back = Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(0f, heading, 0f)) * distance;
        Transform.Position = target.Position - back;
        Transform.LookAt(target);
        if (Transform.Position.Y <= HandOverHeight)
        {
            sf?.SetActive(false);
            cr?.SetActive(true);
        }
    }
}
