using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Making the objects a model is made of: named children, each drawing one shared mesh.</summary>
public static class ModelParts
{
    /// <summary>A child of <paramref name="parent"/> at a local pose, drawing <paramref name="mesh"/> when given.</summary>
    public static GameObject Part(Transform parent, string name, Vector3 localPosition, Mesh? mesh = null, Quaternion? localRotation = null, Material? material = null)
    {
        GameObject child = parent.GameObject.Engine.CreateObject(name, parent);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalRotation = localRotation ?? Quaternion.Identity;
        if (mesh is not null)
        {
            child.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = mesh;
                r.Material = material ?? new Material();
            });
        }
        return child;
    }

    /// <summary>Adds a renderer for <paramref name="mesh"/> to the object itself.</summary>
    public static GameObject Draw(GameObject obj, Mesh mesh, Material? material = null)
    {
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material ?? new Material();
        });
        return obj;
    }

    /// <summary>Placement matrix: scale, then rotation by Euler degrees, then offset.</summary>
    public static Matrix4x4 At(Vector3 offset, Vector3? eulerDegrees = null, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(eulerDegrees is { } e ? Rotations.FromEuler(e) : Quaternion.Identity)
        * Matrix4x4.CreateTranslation(offset);
}
