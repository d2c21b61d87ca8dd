using System.Numerics;
using DoorGunner.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

public sealed partial class RigidBody
{
    internal static MotionAxes ToMotionAxes(RigidBodyConstraints c)
    {
        MotionAxes axes = MotionAxes.All;
        if ((c & RigidBodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidBodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidBodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidBodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidBodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidBodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>
    /// The axes the solver may move the body along: the constraints bind what the simulation does to a dynamic body; a
    /// kinematic body goes wherever its transform is taken (a frozen soldier aboard a moving boat stays aboard).
    /// </summary>
    private MotionAxes AllowedMotion => _isKinematic ? MotionAxes.All : ToMotionAxes(_constraints);

    /// <summary>Sets up a freshly made physics body from the designer values.</summary>
    internal void Configure(JBody body)
    {
        Body = body;
        body.Tag = this;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion;
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
        _dampingStep = -1f;
        SyncedVersion = Transform.Version;
        WrittenPosition = body.Position;
        WrittenRotation = body.Orientation;
    }

    /// <summary>Keeps the last velocities when the body leaves the world, so a re-enabled body carries on.</summary>
    internal void Release()
    {
        if (Body is not null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        Body = null;
        World = null;
        PendingAcceleration = PendingAngularAcceleration = Vector3.Zero;
    }

    /// <summary>Applies what game code asked for since the last step: forces, drag, and the kinematic target.</summary>
    internal void BeforeStep(float dt)
    {
        JBody body = Body!;
        if (_dampingStep != dt)
        {
            _dampingStep = dt;
            body.Damping = (PerStep(_drag, dt), PerStep(_angularDrag, dt));
            World?.NoteChange();
        }
        if (_isKinematic)
        {
            DriveTowardTransform(body, dt);
            return;
        }
        if (PendingAcceleration != Vector3.Zero || PendingAngularAcceleration != Vector3.Zero)
        {
            World?.NoteChange();
        }
        if (PendingAcceleration != Vector3.Zero)
        {
            body.Velocity += (JVector)(PendingAcceleration * dt);
            PendingAcceleration = Vector3.Zero;
        }
        if (PendingAngularAcceleration != Vector3.Zero)
        {
            body.AngularVelocity += (JVector)(PendingAngularAcceleration * dt);
            PendingAngularAcceleration = Vector3.Zero;
        }
    }

    private static float PerStep(float perSecond, float dt) => Math.Clamp(1f - MathF.Exp(-perSecond * dt), 0f, 1f);

    /// <summary>Teleports beyond this many units per step, rather than sweeping everything in between aside.</summary>
    private const float KinematicTeleportDistance = 25f;

    private void DriveTowardTransform(JBody body, float dt)
    {
        Vector3 target = Transform.Position;
        Quaternion targetRotation = Transform.Rotation;
        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        if (Vector3.DistanceSquared(target, position) > KinematicTeleportDistance * KinematicTeleportDistance)
        {
            body.Position = target;
            body.Orientation = targetRotation;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }
        body.Velocity = (target - position) / dt;
        Quaternion delta = Quaternion.Normalize(targetRotation * Quaternion.Conjugate(rotation));
        if (delta.W < 0f)
        {
            delta = -delta;
        }
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        Vector3 omega = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, delta.W) / dt) : Vector3.Zero;
        body.AngularVelocity = omega;
    }

    /// <summary>Moves the object to where the simulation took the body.</summary>
    internal void AfterStep()
    {
        if (_isKinematic)
        {
            return;
        }
        JBody body = Body!;
        Vector3 position = body.Position;
        Quaternion rotation = body.Orientation;
        if (position != WrittenPosition || rotation != WrittenRotation)
        {
            Transform t = Transform;
            t.Position = position;
            t.Rotation = rotation;
            WrittenPosition = position;
            WrittenRotation = rotation;
        }
        SyncedVersion = Transform.Version;
    }
}
