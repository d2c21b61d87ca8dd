using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>Puts a built <see cref="Terrain"/> into a scene: one child per chunk, each drawing its chunk mesh.</summary>
public static class TerrainModel
{
    /// <summary>Adds the chunks under <paramref name="root"/> (named after their meshes) and returns the chunk objects.</summary>
    public static IReadOnlyList<GameObject> Build(GameObject root, Terrain terrain)
    {
        var chunks = new List<GameObject>(terrain.Chunks.Count);
        foreach (Mesh chunk in terrain.Chunks)
        {
            chunks.Add(ModelParts.Part(root.Transform, chunk.Name, Vector3.Zero, chunk));
        }
        return chunks;
    }
}
