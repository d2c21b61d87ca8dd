using DoorGunner.Platform.Input;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Game;

/// <summary>
/// A camera that circles its target on its own, one degree per frame, with the scroll wheel as zoom
/// and the pitch held inside its limits.
/// </summary>
public sealed class CameraRotation : Component
{
    public Transform? target;
    public float distanceMin = 10f;
    public float distanceMax = 15f;
    public float distanceInitial = 12.5f;
    public float yMinLimit = -40f;
    public float yMaxLimit = 80f;

    /// <summary>Current yaw around the target, degrees.</summary>
    public float x;

    /// <summary>Current pitch, degrees.</summary>
    public float y;

    public float distanceCurrent;

    /// <summary>Circle with the yaw growing (true) or shrinking (false).</summary>
    public bool right;

    protected override void OnStarted()
    {
        Vector3 angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        distanceCurrent = distanceInitial;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Constraints |= RigidBodyConstraints.FreezeRotation;
        }
    }

    protected override void OnAfterFrame()
    {
        if (target is null || !target.GameObject.Exists())
        {
            return;
        }
        // Per frame, not per second: the circling speed follows the frame rate.
        x += right ? 1f : -1f;
        distanceCurrent = GameMath.Clamp(distanceCurrent - Input.GetAxis(InputState.ScrollWheelAxis), distanceMin, distanceMax);
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        Quaternion rotation = Rotations.FromEuler(y, x, 0f);
        Vector3 position = target.Position + Vector3.Transform(new Vector3(0f, 0f, -distanceCurrent), rotation);
        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    /// <summary>Folds one turn off an angle beyond ±360°, then clamps it to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return GameMath.Clamp(angle, min, max);
    }
}
