using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Levels;

/// <summary>The ground and the water of a mission.</summary>
public static class MissionGround
{
    /// <summary>The name by which a wrecked helicopter knows it has hit the ground.</summary>
    public const string TerrainName = "D_Terrain";

    /// <summary>Places the terrain and, at <paramref name="seaLevel"/>, the water, tinted <paramref name="waterTint"/> if given.</summary>
    public static void Place(SceneBuilder scene, Transform root, Terrain terrain, float seaLevel, Color? waterTint = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(terrain);
        // One object carries every chunk, so whatever touches any part of the ground meets "D_Terrain";
        // enemy missiles end on it.
        ObjectBuilder ground = scene.Object(TerrainName, root).Tag("hitobjectnew");
        foreach (Mesh chunk in terrain.Chunks)
        {
            ground.Drawn(chunk).With<MeshCollider>(c => c.Mesh = chunk);
        }

        // The water surface stays on the default layer 0, not the engine's water layer 4: the bullets' rays skip
        // layer 4, and the gunner's shots must splash on it. A thin slab under the sheet stops shots and missiles.
        float size = MathF.Max(terrain.Options.SizeX, terrain.Options.SizeZ) * 1.5f;
        ObjectBuilder water = scene.Object("Water", root).Tag("waterPlane").Layer(Layers.Default).At(0f, seaLevel, 0f);
        PropModels.Water(water, size, waterTint);
        water.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, -0.25f, 0f);
            c.Size = new Vector3(size, 0.5f, size);
        });
    }
}
