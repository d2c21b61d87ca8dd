using System.Numerics;
using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshRenderer : Component
{
    private int _matrixVersion = -1;
    private Matrix4x4 _world;

    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new();

    /// <summary>Local-to-world matrix (row vectors), recomputed only when the transform or an ancestor moved.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            int v = Transform.Version;
            if (v != _matrixVersion)
            {
                _world = Transform.LocalToWorld;
                _matrixVersion = v;
            }
            return _world;
        }
    }

    /// <summary>A sphere holding the mesh in world space, for view culling; false without a mesh.</summary>
    public bool TryGetWorldBounds(out Vector3 center, out float radius)
    {
        if (Mesh is null || Mesh.Vertices.Length == 0)
        {
            center = default;
            radius = 0f;
            return false;
        }
        Matrix4x4 m = WorldMatrix;
        Vector3 localCenter = (Mesh.BoundsMin + Mesh.BoundsMax) * 0.5f;
        float localRadius = (Mesh.BoundsMax - Mesh.BoundsMin).Length() * 0.5f;
        float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        center = Vector3.Transform(localCenter, m);
        radius = localRadius * scale;
        return true;
    }

    protected internal override void OnCloned(Component original) => _matrixVersion = -1;

    protected internal override void OnEnabled() => RenderList.Of(Engine).Add(this);

    protected internal override void OnDisabled() => RenderList.Of(Engine).Remove(this);
}
