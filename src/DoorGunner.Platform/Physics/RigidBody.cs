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
public sealed partial class RigidBody : Component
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
    // How many colliders are on this body now.
    internal int OwnedColliders;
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
                Body.AllowedMotion = AllowedMotion;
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

    /// <summary>World axes the simulation may not move this body along or turn it about; it still collides. A kinematic body follows its transform all the same.</summary>
    public RigidBodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body is not null)
            {
                Body.AllowedMotion = AllowedMotion;
                World?.NoteChange();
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

    protected internal override void OnEnabled() => PhysicsWorld.Of(Engine).AddBody(this);

    protected internal override void OnDisabled() => World?.RemoveBody(this);

    protected internal override void OnCloned(Component original)
    {
        World = null;
        Body = null;
        SyncedVersion = 0;
        OwnedColliders = 0;
        PendingAcceleration = PendingAngularAcceleration = Vector3.Zero;
        _dampingStep = -1f;
    }
}
