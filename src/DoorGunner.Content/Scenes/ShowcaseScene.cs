using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Scenes;

/// <summary>
/// A valley laid out with the asset kit under the afternoon sun: hills, a village, trees and rocks, smoke
/// and sparks, a route line, and the HUD over it. The exe starts here until the game's own scenes exist.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    private static readonly Color Sky = Color.FromBytes(140, 184, 226);
    private static readonly Color Haze = Color.FromBytes(176, 200, 222);

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    public static void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var scene = new SceneBuilder(engine);
        RenderSettings look = RenderSettings.Of(engine);
        look.SkyColor = Sky;
        look.Ambient = new Color(0.46f, 0.48f, 0.56f);
        look.Fog = true;
        look.FogColor = Haze;
        look.FogDensity = 0.0042f;

        scene.Object("Sun").Rotated(38f, -32f, 0f).With<DirectionalLight>(l => { l.Color = new Color(1f, 0.95f, 0.86f); l.Intensity = 1.05f; });

        Terrain ground = Terrain.Build(
            Hills.Rolling(seed: 7, height: 34f, featureSize: 120f).Flatten(new Vector2(0f, 40f), 50f, 8f, 45f).Rim(170f, 320f, 40f),
            new TerrainOptions { SizeX = 640f, SizeZ = 640f, CellsX = 64, CellsZ = 64, ChunkCells = 16, Seed = 7 });
        ObjectBuilder terrain = scene.Object("Terrain");
        for (int i = 0; i < ground.Chunks.Count; i++)
        {
            Mesh chunk = ground.Chunks[i];
            terrain.Child($"Chunk{i}", c => c.With<MeshRenderer>(r => r.Mesh = chunk));
        }

        Village(scene, ground);
        Trees(scene, ground);
        Rocks(scene, ground);
        Effects(scene, ground);

        scene.Object("CameraRig").At(0f, 0f, 40f).With<Spinner>(s => s.Speed = 4f)
            .Child("Main Camera", c => c.Tag(Camera.MainCameraTag).At(0f, 26f, -78f).Rotated(11f, 0f, 0f)
                .With<Camera>(cam => { cam.FieldOfView = 55f; cam.FarClip = 900f; }));
        scene.Object("Hud").With<ShowcaseHud>();
    }

    private static void Village(SceneBuilder scene, Terrain ground)
    {
        Color[] walls = [Color.FromBytes(222, 208, 180), Color.FromBytes(196, 170, 140), Color.FromBytes(232, 226, 214), Color.FromBytes(180, 150, 120)];
        Color roof = Color.FromBytes(168, 72, 52);
        Mesh box = Primitives.Box();
        Mesh pyramid = Primitives.Cone(0.72f, 1f, 4);
        (float X, float Z, float W, float H, float D, float Turn)[] houses =
        [
            (-22f, 40f, 9f, 6f, 7f, 8f), (-8f, 58f, 7f, 5f, 6f, -12f), (10f, 52f, 10f, 8f, 8f, 4f),
            (24f, 34f, 8f, 5f, 7f, 30f), (-30f, 66f, 6f, 4f, 6f, 15f), (2f, 74f, 12f, 10f, 9f, -4f), (30f, 64f, 7f, 6f, 7f, -20f),
        ];
        for (int i = 0; i < houses.Length; i++)
        {
            var (x, z, w, h, d, turn) = houses[i];
            float y = ground.HeightAt(x, z);
            Color wall = walls[i % walls.Length];
            scene.Object($"House{i}").At(x, y, z).Rotated(0f, turn, 0f)
                .Child("Walls", c => c.At(0f, h / 2f, 0f).Scaled(new Vector3(w, h, d)).With<MeshRenderer>(r => { r.Mesh = box; r.Material = new Material(wall); }))
                .Child("Roof", c => c.At(0f, h * 1.275f, 0f).Rotated(0f, 45f, 0f).Scaled(new Vector3(w, h * 0.55f, d)).With<MeshRenderer>(r => { r.Mesh = pyramid; r.Material = new Material(roof); }));
        }
        float ty = ground.HeightAt(-4f, 30f);
        scene.Object("Tower").At(-4f, ty, 30f)
            .Child("Mast", c => c.At(0f, 9f, 0f).Scaled(new Vector3(1.2f, 9f, 1.2f)).With<MeshRenderer>(r => { r.Mesh = Primitives.Cylinder(0.5f, 2f, 8); r.Material = new Material(Color.FromBytes(150, 150, 156)); }))
            .Child("Head", c => c.At(0f, 18.5f, 0f)
                .With<Spinner>(s => s.Speed = 60f)
                .Child("Blade", b => b.Scaled(new Vector3(9f, 0.3f, 0.8f)).With<MeshRenderer>(r => { r.Mesh = box; r.Material = new Material(Color.FromBytes(60, 62, 70)); })));
    }

    private static void Trees(SceneBuilder scene, Terrain ground)
    {
        Mesh trunk = Primitives.Cylinder(0.5f, 2f, 6);
        Mesh crown = Primitives.Cone(0.5f, 1f, 7);
        var bark = new Material(Color.FromBytes(104, 76, 52));
        Color[] leaves = [Color.FromBytes(58, 112, 52), Color.FromBytes(72, 128, 58), Color.FromBytes(48, 96, 50)];
        var random = new GameRandom(11);
        for (int i = 0; i < 70; i++)
        {
            float angle = random.Range(0f, MathF.Tau);
            // Outside the camera's circle, with a few inside it beside the village.
            float dist = i % 6 == 0 ? random.Range(42f, 55f) : random.Range(92f, 190f);
            float x = MathF.Cos(angle) * dist, z = 40f + MathF.Sin(angle) * dist;
            float size = random.Range(0.8f, 1.5f);
            var leaf = new Material(leaves[i % leaves.Length]);
            scene.Object($"Tree{i}").At(x, ground.HeightAt(x, z), z).Scaled(size)
                .Child("Trunk", c => c.At(0f, 1.5f, 0f).Scaled(new Vector3(0.9f, 1.5f, 0.9f)).With<MeshRenderer>(r => { r.Mesh = trunk; r.Material = bark; }))
                .Child("Crown", c => c.At(0f, 6f, 0f).Scaled(new Vector3(6f, 9f, 6f)).With<MeshRenderer>(r => { r.Mesh = crown; r.Material = leaf; }));
        }
    }

    private static void Rocks(SceneBuilder scene, Terrain ground)
    {
        Mesh rock = Primitives.Sphere(0.5f, 7, 5);
        var stone = new Material(Color.FromBytes(138, 132, 124));
        var random = new GameRandom(5);
        for (int i = 0; i < 24; i++)
        {
            float x = random.Range(-90f, 90f), z = random.Range(-10f, 130f);
            if (MathF.Abs(x) < 40f && z is > 20f and < 85f)
            {
                continue;
            }
            var size = new Vector3(random.Range(2f, 5f), random.Range(1.2f, 3f), random.Range(2f, 5f));
            scene.Object($"Rock{i}").At(x, ground.HeightAt(x, z) + size.Y * 0.25f, z).Rotated(0f, random.Range(0f, 360f), 0f).Scaled(size)
                .With<MeshRenderer>(r => { r.Mesh = rock; r.Material = stone; });
        }
    }

    private static void Effects(SceneBuilder scene, Terrain ground)
    {
        float sy = ground.HeightAt(24f, 34f);
        scene.Object("Smoke").At(24f, sy + 5f, 34f).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(p =>
        {
            p.EmitRate = 16f; p.Looping = true; p.Duration = 2f; p.Lifetime = 5f; p.BurstCount = 40;
            p.MinSpeed = 3f; p.MaxSpeed = 6f; p.SpreadAngle = 16f; p.Gravity = -0.05f;
            p.StartSize = 2.5f; p.EndSize = 10f;
            p.StartColor = new Color(0.25f, 0.24f, 0.24f, 0.75f); p.EndColor = new Color(0.55f, 0.55f, 0.56f, 0f);
        });
        scene.Object("Sparks").At(24f, sy + 4f, 34f).Rotated(-90f, 0f, 0f).With<ParticleEmitter>(p =>
        {
            p.EmitRate = 40f; p.Looping = true; p.Duration = 1f; p.Lifetime = 1.1f; p.BurstCount = 30;
            p.MinSpeed = 6f; p.MaxSpeed = 12f; p.SpreadAngle = 45f; p.Gravity = 1f; p.Additive = true;
            p.StartSize = 0.9f; p.EndSize = 0.2f;
            p.StartColor = new Color(1f, 0.8f, 0.35f); p.EndColor = new Color(1f, 0.3f, 0.05f, 0f);
        });
        Vector3[] route = [new(-70f, 30f, 0f), new(-40f, 34f, 30f), new(-10f, 36f, 50f), new(25f, 33f, 70f), new(60f, 30f, 60f), new(80f, 28f, 25f)];
        scene.Object("Route").With<LineRenderer>(l => { l.SetPositions(route); l.Width = 0.6f; l.Color = new Color(1f, 0.86f, 0.2f, 0.75f); });
    }
}
