using System.Numerics;
using DoorGunner.Platform.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace DoorGunner.Platform.Physics;

/// <summary>
/// Makes its object a simulated body: the physics world moves the object's transform after each step, and the
/// colliders on the object and its descendants move with it. Drag and angular drag are the fraction of speed lost
/// per second (d = 1 − e^(−drag·dt) per step). A kinematic body is not pushed by anything: it follows its transform,
/// which game code moves, and pushes dynamic bodies out of its way.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidBodyConstraints _constraints;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    // Physics-world state; rebuilt for every copy (see OnCloned).
    internal PhysicsWorld? World;
    internal JBody? Body;
    internal int SyncedVersion;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3 WrittenPosition;
    internal Quaternion WrittenRotation;
    private float _dampingStep = -1f;

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) && value > 1e-6f ? value : 1e-6f;
            World?.ApplyMass(this);
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); _dampingStep = -1f; }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); _dampingStep = -1f; }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
                Body.SetActivationState(true);
            }
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }
            _isKinematic = value;
            if (Body is not null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                {
                    Body.Velocity = JVector.Zero;
                    Body.AngularVelocity = JVector.Zero;
                }
                SyncedVersion = Transform.Version;
                Body.SetActivationState(true);
            }
        }
    }

    /// <summary>World axes this body may not move along or turn about; it still collides.</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null)
            {
                Body.AllowedMotion = ToMotionAxes(value);
            }
        }
    }

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : Body.Velocity;
        set
        {
            if (Body is null)
            {
                _velocity = value;
            }
            else if (!_isKinematic)
            {
                Body.Velocity = value;
                Body.SetActivationState(true);
            }
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : Body.AngularVelocity;
        set
        {
            if (Body is null)
            {
                _angularVelocity = value;
            }
            else if (!_isKinematic)
            {
                Body.AngularVelocity = value;
                Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Whether the physics world has put this body to sleep (it wakes when touched or pushed).</summary>
    public bool IsSleeping => Body is not null && !Body.IsActive;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
        WakeUp();
    }

    /// <summary><see cref="AddForce"/> with the force given in the object's own frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Transform.TransformDirection(force), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(torque))
        {
            return;
        }
        switch (mode)
        {
            case ForceMode.Force:
                PendingAngularAcceleration += ApplyInverseInertia(torque);
                break;
            case ForceMode.Acceleration:
                PendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                AngularVelocity += ApplyInverseInertia(torque);
                break;
            case ForceMode.VelocityChange:
                AngularVelocity += torque;
                break;
        }
        WakeUp();
    }

    /// <summary><see cref="AddTorque"/> with the torque given in the object's own frame.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Transform.TransformDirection(torque), mode);

    /// <summary>A force applied at a world point: it pushes and, off the body's centre, also turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Vector3 centre = Body is null ? Transform.Position : (Vector3)Body.Position;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - centre, force), mode);
    }

    public void WakeUp() => Body?.SetActivationState(true);

    private Vector3 ApplyInverseInertia(Vector3 torque)
    {
        if (Body is null)
        {
            return torque / _mass;
        }
        // World inverse inertia = R · I⁻¹ · Rᵀ, from the body-space tensor so it is right before the first step too.
        JQuaternion q = Body.Orientation;
        JVector local = JVector.ConjugatedTransform(torque, q);
        JSymmetricMatrix inverse = Body.InverseInertia;
        local = JVector.Transform(local, inverse);
        return JVector.Transform(local, q);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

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

    /// <summary>Sets up a freshly made physics body from the designer values.</summary>
    internal void Configure(JBody body)
    {
        Body = body;
        body.Tag = this;
        body.Position = Transform.Position;
        body.Orientation = Transform.Rotation;
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = ToMotionAxes(_constraints);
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
        }
        if (_isKinematic)
        {
            DriveTowardTransform(body, dt);
            return;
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

    protected internal override void OnEnabled() => PhysicsWorld.Of(Engine).AddBody(this);

    protected internal override void OnDisabled() => World?.RemoveBody(this);

    protected internal override void OnCloned(Component original)
    {
        World = null;
        Body = null;
        SyncedVersion = 0;
        PendingAcceleration = PendingAngularAcceleration = Vector3.Zero;
        _dampingStep = -1f;
    }
}
