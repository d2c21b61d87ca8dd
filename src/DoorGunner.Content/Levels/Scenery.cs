using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Levels;

/// <summary>
/// Scenery tagged "scene": huts, walls, towers, trees and rocks, each with a collider, so the gunner's shots
/// end on cover instead of passing through it.
/// </summary>
public static class Scenery
{
    public const string Tag = "scene";

    /// <summary>A cluster of huts and stone walls round a yard at <paramref name="at"/>.</summary>
    public static void Village(SceneBuilder scene, Transform root, Terrain terrain, string name, Vector3 at, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder village = scene.Object(name, root).At(at);
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.Tau * i / 4f + random.Range(-0.3f, 0.3f);
            var offset = new Vector3(MathF.Cos(a) * 19f, 0f, MathF.Sin(a) * 19f);
            float w = random.Range(4.5f, 6.5f), d = random.Range(3.8f, 5f);
            Hut(scene, village.Transform, $"Hut {i + 1}", offset, a * -180f / MathF.PI + 90f, w, d, thatched: (seed + i) % 2 == 0);
        }
        Wall(scene, village.Transform, "Wall North", new Vector3(0f, 0f, 10f), 0f, 12f);
        Wall(scene, village.Transform, "Wall East", new Vector3(11f, 0f, -2f), 90f, 9f);
        Wall(scene, village.Transform, "Wall South", new Vector3(-4f, 0f, -11f), 0f, 8f);
    }

    /// <summary>A watchtower ringed by low walls; its platform stands 7 units up.</summary>
    public static void Outpost(SceneBuilder scene, Transform parent, Vector3 at)
    {
        ObjectBuilder post = scene.Object("Watchtower", parent).Tag(Tag).At(at);
        BuildingModels.Tower(post, OutpostTowerHeight);
        post.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, OutpostTowerHeight / 2f, 0f);
            c.Size = new Vector3(2.8f, OutpostTowerHeight, 2.8f);
        });
        Wall(scene, parent, "Outpost Wall 1", at + new Vector3(0f, 0f, 9f), 0f, 10f);
        Wall(scene, parent, "Outpost Wall 2", at + new Vector3(-9f, 0f, 0f), 90f, 10f);
    }

    public const float OutpostTowerHeight = 7f;

    /// <summary>
    /// Trees over the land above the shore and below <paramref name="treeLine"/>, within <paramref name="extent"/> of the
    /// middle and <paramref name="clearance"/> from the places given; <paramref name="pines"/> is the share of conifers.
    /// </summary>
    public static void Trees(SceneBuilder scene, Transform root, Terrain terrain, float seaLevel, int seed, int count, IReadOnlyList<Vector2> avoid,
        float treeLine = float.MaxValue, float pines = 0.6f, float extent = 560f, float clearance = 40f)
    {
        var random = new GameRandom(seed);
        ObjectBuilder grove = scene.Object("Trees", root);
        foreach ((Vector3 ground, int placed) in Spots(terrain, random, count, extent, seaLevel + 4f, avoid, clearance, treeLine))
        {
            ObjectBuilder tree = scene.Object($"Tree {placed + 1}", grove.Transform).Tag(Tag).At(ground)
                .Rotated(0f, random.Range(0f, 360f), 0f).Scaled(random.Range(0.9f, 1.5f));
            if (random.Value < pines)
            {
                NatureModels.Pine(tree, placed);
            }
            else
            {
                NatureModels.Broadleaf(tree, placed);
            }
            tree.With<CapsuleCollider>(c =>
            {
                c.Center = new Vector3(0f, 3.5f, 0f);
                c.Radius = 1.4f;
                c.Height = 7f;
            });
        }
    }

    /// <summary>A palm on the ground at <paramref name="at"/>, turned and sized by <paramref name="random"/>, its trunk solid to shots.</summary>
    public static ObjectBuilder Palm(SceneBuilder scene, Transform parent, string name, Vector3 at, GameRandom random, int seed)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(random);
        ObjectBuilder palm = scene.Object(name, parent).Tag(Tag).At(at).Rotated(0f, random.Range(0f, 360f), 0f).Scaled(random.Range(1f, 1.5f));
        NatureModels.Palm(palm, seed);
        palm.With<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0.6f, 3.3f, 0f);
            c.Radius = 0.6f;
            c.Height = 6.6f;
        });
        return palm;
    }

    public static void Rocks(SceneBuilder scene, Transform root, Terrain terrain, float seaLevel, int seed, int count, IReadOnlyList<Vector2> avoid)
    {
        var random = new GameRandom(seed);
        ObjectBuilder field = scene.Object("Rocks", root);
        foreach ((Vector3 ground, int placed) in Spots(terrain, random, count, 600f, seaLevel + 1f, avoid, 30f))
        {
            float size = random.Range(1.5f, 4f);
            ObjectBuilder rock = scene.Object($"Rock {placed + 1}", field.Transform).Tag(Tag).At(ground - new Vector3(0f, 0.3f, 0f))
                .Rotated(0f, random.Range(0f, 360f), 0f).Scaled(size);
            NatureModels.Rock(rock, placed);
            rock.With<SphereCollider>(c =>
            {
                c.Center = new Vector3(0f, 0.5f, 0f);
                c.Radius = 0.9f;
            });
        }
    }

    private static void Hut(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, float width, float depth, bool thatched)
    {
        const float height = 2.6f;
        ObjectBuilder hut = scene.Object(name, parent).Tag(Tag).At(at).Rotated(0f, yaw, 0f);
        BuildingModels.Hut(hut, width, depth, height, thatched);
        hut.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, height * 0.65f, 0f);
            c.Size = new Vector3(width, height * 1.3f, depth);
        });
    }

    private static void Wall(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, float length)
    {
        const float height = 1.8f;
        ObjectBuilder wall = scene.Object(name, parent).Tag(Tag).At(at).Rotated(0f, yaw, 0f);
        BuildingModels.Wall(wall, length, height);
        wall.With<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, height / 2f, 0f);
            c.Size = new Vector3(length, height, 0.5f);
        });
    }

    /// <summary>
    /// Up to <paramref name="count"/> random ground points within <paramref name="extent"/> of the centre, at least
    /// <paramref name="minHeight"/> and at most <paramref name="maxHeight"/> high, <paramref name="clearance"/> from every place to avoid, each with its index
    /// among those found. Lazy: the caller may draw from <paramref name="random"/> between points.
    /// </summary>
    private static IEnumerable<(Vector3 Ground, int Index)> Spots(Terrain terrain, GameRandom random, int count, float extent,
        float minHeight, IReadOnlyList<Vector2> avoid, float clearance, float maxHeight = float.MaxValue)
    {
        int placed = 0;
        for (int tries = 0; placed < count && tries < count * 20; tries++)
        {
            var p = new Vector2(random.Range(-extent, extent), random.Range(-extent, extent));
            float h = terrain.HeightAt(p.X, p.Y);
            if (h < minHeight || h > maxHeight || IsNear(p, avoid, clearance))
            {
                continue;
            }
            yield return (new Vector3(p.X, h, p.Y), placed);
            placed++;
        }
    }

    private static bool IsNear(Vector2 p, IReadOnlyList<Vector2> places, float radius)
    {
        foreach (Vector2 q in places)
        {
            if (Vector2.Distance(p, q) < radius)
            {
                return true;
            }
        }
        return false;
    }
}
