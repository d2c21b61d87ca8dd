using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Content.Templates;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Levels;

/// <summary>The refinery's plant: a bunded tank field, a process unit of columns and pipe racks, flare stacks and chimneys.</summary>
public static class RefineryPlant
{
    /// <summary>Height of a pipe rack's top, where a man can stand on the pipes.</summary>
    public const float RackTop = 4.75f;

    /// <summary>Height of the pump shed's eaves; its roof rises a little above.</summary>
    public const float ShedHeight = 5f;

    private static readonly Color SootySmoke = new(0.22f, 0.2f, 0.19f);
    private static readonly Color GreySmoke = new(0.52f, 0.5f, 0.48f);

    /// <summary>
    /// Tanks in a grid of <paramref name="rows"/> by <paramref name="columns"/>, <paramref name="spacing"/> apart, inside a
    /// low bund wall, turned <paramref name="yaw"/> degrees. Returns the spaces between the tanks, where men can stand.
    /// </summary>
    public static List<Vector3> TankField(SceneBuilder scene, Transform root, Vector3 at, float yaw, int rows, int columns, float spacing, int seed)
    {
        var random = new GameRandom(seed);
        ObjectBuilder field = scene.Object("Tank Field", root).At(at).Rotated(0f, yaw, 0f);
        Transform f = field.Transform;
        var gaps = new List<Vector3>();
        float w = (columns - 1) * spacing, d = (rows - 1) * spacing;
        int n = 0;
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < columns; col++)
            {
                var local = new Vector3(-w / 2 + col * spacing, 0f, -d / 2 + row * spacing);
                float radius = random.Range(spacing * 0.3f, spacing * 0.4f), height = random.Range(10f, 16f);
                int paint = n++;
                SolidScenery.Round(scene, f, $"Tank {n}", local, radius, height, o => IndustryModels.StorageTank(o, radius, height, paint));
                if (row + 1 < rows && col + 1 < columns)
                {
                    gaps.Add(f.TransformPoint(local + new Vector3(spacing / 2, 0f, spacing / 2)));
                }
            }
        }
        float bx = w / 2 + spacing * 0.6f, bz = d / 2 + spacing * 0.6f;
        SolidScenery.Place(scene, f, "Bund North", new Vector3(0f, 0f, bz), 0f, new Vector3(2 * bx, 1.2f, 0.6f), o => IndustryModels.Bund(o, 2 * bx));
        SolidScenery.Place(scene, f, "Bund South", new Vector3(0f, 0f, -bz), 0f, new Vector3(2 * bx, 1.2f, 0.6f), o => IndustryModels.Bund(o, 2 * bx));
        SolidScenery.Place(scene, f, "Bund East", new Vector3(bx, 0f, 0f), 90f, new Vector3(2 * bz, 1.2f, 0.6f), o => IndustryModels.Bund(o, 2 * bz));
        SolidScenery.Place(scene, f, "Bund West", new Vector3(-bx, 0f, 0f), 90f, new Vector3(2 * bz, 1.2f, 0.6f), o => IndustryModels.Bund(o, 2 * bz));
        return gaps;
    }

    /// <summary>The plant's concrete hardstanding, a square <paramref name="size"/> across just above the levelled ground.</summary>
    public static void Pad(SceneBuilder scene, Transform root, Vector3 at, float size) =>
        scene.Object("Hardstanding", root).At(at + new Vector3(0f, 0.05f, 0f))
            .Drawn(MeshCache.Get($"industry.pad.{size:F0}", b => b.Plane(Vector3.Zero, size, size, Color.FromBytes(128, 126, 120), 4, 4)));

    /// <summary>A process unit: a row of columns beside a pipe rack, with a pump shed. Its middle is <paramref name="at"/>.</summary>
    public static void ProcessUnit(SceneBuilder scene, Transform root, Vector3 at, float yaw)
    {
        ObjectBuilder unit = scene.Object("Process Unit", root).At(at).Rotated(0f, yaw, 0f);
        Transform u = unit.Transform;
        (float X, float Radius, float Height)[] columns = [(-18f, 2.6f, 34f), (-8f, 2f, 26f), (2f, 3f, 40f), (12f, 1.8f, 22f)];
        foreach ((float x, float radius, float height) in columns)
        {
            SolidScenery.Round(scene, u, $"Column {x:F0}", new Vector3(x, 0f, -6f), radius, height + 1f, o => IndustryModels.Column(o, radius, height));
        }
        SolidScenery.Place(scene, u, "Pipe Rack", new Vector3(-3f, 0f, 4f), 0f, new Vector3(44f, 4.8f, 3.2f), o => IndustryModels.PipeRack(o, 44f), lift: 0f);
        SolidScenery.Place(scene, u, "Pump Shed", new Vector3(8f, 0f, 16f), 0f, new Vector3(20f, ShedHeight, 10f), o => IndustryModels.Shed(o, 20f, 10f, ShedHeight));
    }

    /// <summary>A pipe rack between two points on the ground.</summary>
    public static void PipeRun(SceneBuilder scene, Transform root, string name, Vector3 from, Vector3 to)
    {
        Vector3 d = to - from;
        float length = new Vector2(d.X, d.Z).Length();
        float yaw = MathF.Atan2(d.Z, d.X) * -180f / MathF.PI;
        SolidScenery.Place(scene, root, name, (from + to) / 2f, yaw, new Vector3(length, 4.8f, 3.2f), o => IndustryModels.PipeRack(o, length));
    }

    /// <summary>A flare stack burning off gas at its top, seen for miles.</summary>
    public static void Flare(SceneBuilder scene, Transform root, string name, Vector3 at, float height)
    {
        ObjectBuilder stack = SolidScenery.Round(scene, root, name, at, 1.2f, height, o => IndustryModels.FlareStack(o, height));
        stack.Transform.Find(IndustryModels.TopName)!.GameObject.AddComponent<ParticleEmitter>(e => Plumes.Flame(e, 4f));
    }

    /// <summary>A chimney with sooty or grey smoke drifting from it.</summary>
    public static void Chimney(SceneBuilder scene, Transform root, string name, Vector3 at, float height, bool sooty)
    {
        ObjectBuilder chimney = SolidScenery.Round(scene, root, name, at, 2.4f, height, o => IndustryModels.Chimney(o, height));
        chimney.Transform.Find(IndustryModels.TopName)!.GameObject.AddComponent<ParticleEmitter>(e => Plumes.Smoke(e, 1f, sooty ? SootySmoke : GreySmoke));
    }
}
