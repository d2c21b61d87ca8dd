using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Physics;

namespace DoorGunner.Content.Levels;

/// <summary>The pieces of a city's edge laid on the ground: blocks of flats, estates of them, roads, a flyover, a mast, a park.</summary>
public static class CityDistrict
{
    /// <summary>Distance between the middles of neighbouring block plots.</summary>
    public const float PlotSize = 34f;

    /// <summary>A block of flats standing at <paramref name="at"/>, solid to shots; returns the middle of its roof.</summary>
    public static Vector3 Block(SceneBuilder scene, Transform parent, string name, Vector3 at, float yaw, float width, float depth, float height, int paint)
    {
        SolidScenery.Place(scene, parent, name, at, yaw, new Vector3(width, height + 0.8f, depth), o => CityModels.Block(o, width, depth, height, paint));
        return at + new Vector3(0f, height, 0f);
    }

    /// <summary>
    /// An estate: blocks on a grid of plots within <paramref name="radius"/> of <paramref name="middle"/>, long sides
    /// alternating, none within the clearance of the places kept open; taller toward the middle.
    /// </summary>
    public static void Estate(SceneBuilder scene, Transform root, Terrain terrain, string name, Vector2 middle, float radius, float tallest,
        IReadOnlyList<(Vector2 At, float Clear)> open, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder estate = scene.Object(name, root);
        int n = (int)(radius / PlotSize);
        int placed = 0;
        for (int gz = -n; gz <= n; gz++)
        {
            for (int gx = -n; gx <= n; gx++)
            {
                var plot = middle + new Vector2(gx * PlotSize, gz * PlotSize);
                float outward = Vector2.Distance(plot, middle) / radius;
                if (outward > 1f || MapPoints.InOpenPlace(plot, open))
                {
                    continue;
                }
                bool across = (gx + gz) % 2 == 0;
                float w = random.Range(16f, 24f), d = random.Range(10f, 13f);
                float floors = MathF.Max(3f, MathF.Round((tallest * (1.1f - outward * 0.7f) + random.Range(-6f, 6f)) / CityModels.Storey));
                placed++;
                Block(scene, estate.Transform, $"Block {placed}", terrain.PointAt(plot), across ? 90f : 0f, w, d, floors * CityModels.Storey,
                    random.Range(0, CityModels.Paints.Length));
            }
        }
    }

    /// <summary>A flyover from <paramref name="from"/> to <paramref name="to"/> (ground points under its ends); the deck is solid to shots.</summary>
    public static Vector3 Flyover(SceneBuilder scene, Transform root, string name, Vector3 from, Vector3 to, float width)
    {
        Vector3 d = to - from;
        float length = new Vector2(d.X, d.Z).Length();
        float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        ObjectBuilder deck = SolidScenery.Place(scene, root, name, from, yaw, new Vector3(width, 2.2f, length), o => CityModels.Flyover(o, length, width),
            lift: CityModels.DeckHeight - 1.2f);
        deck.Object.GetComponent<BoxCollider>()!.Center = new Vector3(0f, CityModels.DeckHeight - 0.1f, length / 2f);
        return Vector3.Normalize(d);
    }

    /// <summary>A road on level ground from <paramref name="from"/> to <paramref name="to"/>; shots pass over it to the ground.</summary>
    public static void Road(SceneBuilder scene, Transform root, string name, Vector3 from, Vector3 to, float width)
    {
        Vector3 d = to - from;
        float length = new Vector2(d.X, d.Z).Length();
        ObjectBuilder road = scene.Object(name, root).At(from).Rotated(0f, MathF.Atan2(d.X, d.Z) * 180f / MathF.PI, 0f);
        CityModels.Road(road.Object, length, width);
    }

    /// <summary>Broadleaf trees scattered over a park round <paramref name="middle"/>.</summary>
    public static void Park(SceneBuilder scene, Transform root, Terrain terrain, string name, Vector2 middle, float radius, int count, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder park = scene.Object(name, root);
        for (int i = 0; i < count; i++)
        {
            Vector2 p = middle + MapPoints.Polar(random.Range(0f, 360f), radius * MathF.Sqrt(random.Value));
            ObjectBuilder tree = scene.Object($"Park Tree {i + 1}", park.Transform).Tag(Scenery.Tag).At(terrain.PointAt(p))
                .Rotated(0f, random.Range(0f, 360f), 0f).Scaled(random.Range(1f, 1.5f));
            NatureModels.Broadleaf(tree, i);
            tree.With<CapsuleCollider>(c =>
            {
                c.Center = new Vector3(0f, 3.5f, 0f);
                c.Radius = 1.4f;
                c.Height = 7f;
            });
        }
    }

    /// <summary>A radio mast; returns its platform, where a man can stand. The mast is solid below the platform only, so he stands clear.</summary>
    public static Vector3 Mast(SceneBuilder scene, Transform root, string name, Vector3 at, float height)
    {
        float platform = CityModels.PlatformHeight(height);
        SolidScenery.Place(scene, root, name, at, 0f, new Vector3(3f, platform - 0.5f, 3f), o => CityModels.Mast(o, height));
        return at + new Vector3(0f, platform, 0f);
    }
}
