using System.Numerics;

namespace DoorGunner.Platform.Core;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the hierarchy itself.
/// Axes: +X right, +Y up, +Z forward (left-handed). World values are derived from the parent chain on demand; two or
/// more levels down the world position and rotation are kept until this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    // The children in joining order, in the first _childCount places. Most objects have none or one (a spawned round
    // has its tracer), so the array is made at the first child's size and grown by doubling; a parent whose children
    // come and go by the shot (a barrel and its spent cases) changes it in place.
    private Transform[] _children = [];
    private int _childCount;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // World pose as last worked out, for a transform two or more levels down (a ship's crew and guns, read many
    // times a frame, each read walking the chain); a top-level object or its direct child (a round and its tracer)
    // works it out afresh and carries no more than this reference.
    private WorldPoseCache? _world;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The children in order as they are when read: a copy, so later changes leave it as it was.</summary>
    public IReadOnlyList<Transform> Children => _childCount == 0 ? [] : _children[.._childCount];

    /// <summary>The children in order, for the engine's own walks, which change nothing on the way.</summary>
    internal ReadOnlySpan<Transform> ChildSpan => _children.AsSpan(0, _childCount);

    public int ChildCount => _childCount;

    public Transform GetChild(int index) => (uint)index < (uint)_childCount ? _children[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"This transform has {_childCount} children.");

    /// <summary>Bumped on every change to this transform or an ancestor; renderers use it to cache matrices.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null)
            {
                return _localPosition;
            }
            if (WorldCache() is not { } cache)
            {
                return Parent.TransformPoint(_localPosition);
            }
            if (cache.PositionVersion != Version)
            {
                cache.Position = Parent.TransformPoint(_localPosition);
                cache.PositionVersion = Version;
            }
            return cache.Position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
            {
                return _localRotation;
            }
            if (WorldCache() is not { } cache)
            {
                return Quaternion.Normalize(Parent.Rotation * _localRotation);
            }
            if (cache.RotationVersion != Version)
            {
                cache.Rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                cache.RotationVersion = Version;
            }
            return cache.Rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The kept world pose, made at the first read two or more levels down; none for a removed object.</summary>
    private WorldPoseCache? WorldCache()
    {
        if (_world is null && Parent!.Parent is not null)
        {
            _world = new WorldPoseCache();
        }
        return _world == WorldPoseCache.None ? null : _world;
    }

    /// <summary>Sets the world position and rotation with one change: a moving ship's crew and guns are told once, not twice.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = Parent is null ? position : Parent.InverseTransformPoint(position);
        _localRotation = Quaternion.Normalize(Parent is null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation);
        Touch();
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the local scales up the chain (ignores skew from rotated non-uniform parents).</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Rotations.LookRotation(value);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Local-to-world matrix (row-vector convention: v * M).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Matrix4x4 local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 p = _localPosition + Vector3.Transform(local * _localScale, _localRotation);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 inParent = Parent is null ? world : Parent.InverseTransformPoint(world);
        Vector3 p = Vector3.Transform(inParent - _localPosition, Quaternion.Inverse(_localRotation));
        return new Vector3(SafeDiv(p.X, _localScale.X), SafeDiv(p.Y, _localScale.Y), SafeDiv(p.Z, _localScale.Z));
    }

    private static float SafeDiv(float v, float s) => s == 0f ? 0f : v / s;

    /// <summary>Rotates a direction from local to world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns so that forward points at <paramref name="worldPoint"/>.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 up)
    {
        Vector3 dir = worldPoint - Position;
        if (dir.LengthSquared() > 1e-12f)
        {
            Rotation = Rotations.LookRotation(dir, up);
        }
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>Rotates by Euler angles in degrees (Z, X, Y) in the given frame.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        Quaternion delta = Rotations.FromEuler(eulerDegrees);
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Rotates about an axis by degrees; the axis is in the given frame.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        Quaternion delta = Rotations.AngleAxis(degrees, axis);
        if (space == Space.Self)
        {
            LocalRotation = _localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Re-parents this transform; with <paramref name="keepWorldPose"/> the world position and rotation stay.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }
        for (Transform? p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant.");
            }
        }
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?.RemoveChildInternal(this);
        Parent = parent;
        parent?.AddChild(this);
        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        Touch();
        GameObject.OnHierarchyActivityMayHaveChanged(wasActive);
    }

    /// <summary>The first direct child with the given name, or a descendant when the name is a path "a/b".</summary>
    public Transform? Find(string nameOrPath)
    {
        Transform current = this;
        foreach (string part in nameOrPath.Split('/'))
        {
            Transform? next = null;
            foreach (Transform c in current.ChildSpan)
            {
                if (c.GameObject.Name == part && c.GameObject.IsAlive)
                {
                    next = c;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>Moves this transform to the end of its parent's child list.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is not null)
        {
            Parent.RemoveChildInternal(this);
            Parent.AddChild(this);
        }
    }

    /// <summary>Detaches every child, keeping their world poses.</summary>
    public void DetachChildren()
    {
        foreach (Transform child in ChildSpan.ToArray())
        {
            child.SetParent(null, true);
        }
    }

    /// <summary>Marks this transform's object removed: cut from its parent's children, its parent's moves no longer
    /// reach its version, so its world pose is worked out afresh on every read from then on.</summary>
    internal void MarkRemoved() => _world = WorldPoseCache.None;

    internal void RemoveChildInternal(Transform child)
    {
        int index = Array.IndexOf(_children, child, 0, _childCount);
        if (index < 0)
        {
            return;
        }
        _childCount--;
        Array.Copy(_children, index + 1, _children, index, _childCount - index);
        _children[_childCount] = null!;
    }

    private void AddChild(Transform child)
    {
        if (_childCount == _children.Length)
        {
            Array.Resize(ref _children, Math.Max(1, _childCount * 2));
        }
        _children[_childCount++] = child;
    }

    private void Touch()
    {
        Version++;
        foreach (Transform c in ChildSpan)
        {
            c.Touch();
        }
    }
}
