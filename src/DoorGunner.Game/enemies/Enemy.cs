using DoorGunner.Platform.Animation;

namespace DoorGunner.Game;

/// <summary>A soldier that runs between random points of the world, without a route, and never stops.</summary>
public sealed class Enemy : Component
{
    /// <summary>Destinations are drawn in [-Extent, Extent) on x and z, around the world origin.</summary>
    public const int Extent = 200;

    /// <summary>The animated body that plays "Run".</summary>
    public Transform Myself = null!;

    public float Speed = 3f;

    public Vector3 targetPosition;

    /// <summary>Frames left until the next destination is drawn.</summary>
    public int timethink;

    private AnimationPlayer Body => Myself.GameObject.GetComponent<AnimationPlayer>()!;

    protected override void OnStarted() => Body.CrossFade(InfantryClips.Run, 0.3f);

    protected override void OnFrame()
    {
        Body.CrossFade(InfantryClips.Run, 0.3f);
        if (timethink <= 0)
        {
            int a = Random.Range(-Extent, Extent);
            int b = Random.Range(-Extent, Extent);
            targetPosition = new Vector3(a, 0f, b);
            timethink = Random.Range(100, 500);
        }
        else
        {
            timethink--;
        }
        Vector3 position = Transform.Position;
        targetPosition.Y = position.Y;
        Vector3 toTarget = targetPosition - position;
        Quaternion look = Rotations.LookRotation(toTarget.LengthSquared() > 0f ? Vector3.Normalize(toTarget) : Vector3.Zero);
        Transform.Rotation = Quaternion.Lerp(Transform.Rotation, look, GameMath.Clamp01(5f * Time.FrameTime));
        float distance = toTarget.Length();
        float step = Speed * Time.FrameTime;
        Transform.Position = step >= distance ? targetPosition : position + toTarget / distance * step;
    }
}
