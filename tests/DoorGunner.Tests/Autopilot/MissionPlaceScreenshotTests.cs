using System.Numerics;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Tests.Desktop;
using Raylib_cs;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The exe's screenshot of each mission a moment after the opening shot has handed over to the gunner's view: the
/// sky under the HUD and the ground in the lower third (left of the gun) show the mission's own place, and no two
/// missions look alike.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionPlaceScreenshotTests : IDisposable
{
    private const int Seed = 5;

    /// <summary>
    /// What each mission's picture shows, by the mean colour of its sky band and of its lower third, a second after its
    /// opening shot ends (fixed 1/60 s frames: the shots end after 6 to 10 s).
    /// </summary>
    private static readonly (int Mission, int Frames, string Place, Func<Vector3, Vector3, bool> Looks)[] Places =
    [
        // Blue sky over the bay's blue water.
        (2, 660, "a fishing coast", (sky, ground) => sky.Z > sky.X + 50f && ground.Z > ground.X + 50f && ground.Z > 150f),
        // The massif's grey rock fills the band under the HUD, over a green valley floor.
        (3, 480, "a mountain pass", (sky, ground) => Grey(sky) && Brightness(sky) < 150f && ground.Y > ground.X + 10f && ground.Y > ground.Z + 20f),
        // Bright paddy green under a pale haze.
        (4, 420, "a river delta", (sky, ground) => ground.Y > 160f && ground.Y > ground.X + 20f && ground.X > ground.Z + 40f && Brightness(sky) > 170f),
        // Dark woods and bare earth under a salmon dusk.
        (5, 480, "a forest camp at dusk", (sky, ground) => sky.X > sky.Z + 40f && sky.X > sky.Y + 30f && Brightness(ground) < 90f),
        // Warm, bright sand under a pale haze.
        (6, 540, "a desert town", (sky, ground) => ground.X > 150f && ground.X > ground.Y && ground.Y > ground.Z + 30f && Grey(sky)),
        // Grey-brown hardstanding and tanks under a grey smoke-stained sky.
        (7, 540, "a refinery", (sky, ground) => ground.X is > 80f and < 160f && ground.X - ground.Z is > 10f and < 50f && Grey(sky)),
        // Dark quays and water, a little blue, under a violet dusk.
        (8, 540, "a harbour at dusk", (sky, ground) => Brightness(ground) < 90f && ground.Z > ground.X && sky.Z > sky.Y + 15f && sky.X > sky.Y + 10f),
        // Red rock walls over a sandy floor.
        (9, 600, "a red canyon", (sky, ground) => sky.X > sky.Z + 60f && ground.X > ground.Z + 60f && ground.X > ground.Y + 40f),
        // Snow under a pale overcast.
        (10, 600, "a snow-bound base", (sky, ground) => Brightness(sky) > 180f && Brightness(ground) > 180f && ground.Z >= ground.X),
        // Night: a dark blue sky over dark fields.
        (11, 660, "an airfield at night", (sky, ground) => Brightness(sky) < 40f && Brightness(ground) < 60f && sky.Z > sky.X + 10f),
        // A slate storm sky over the island's sun-dried scrub and pale stone.
        (12, 600, "an island fortress", (sky, ground) => sky.Z > sky.X + 20f && Brightness(sky) is > 100f and < 160f && ground.X > ground.Z + 30f && ground.Y > ground.Z + 20f),
        // Pale overcast haze over grey-green ground, the river and the blocks' concrete.
        (13, 540, "a city's outskirts", (sky, ground) => Grey(sky) && Brightness(sky) > 150f && ground.Z > ground.X + 10f && ground.Y > ground.X + 8f),
        // A slate sky over a dark green-grey sea.
        (14, 420, "a convoy at sea", (sky, ground) => sky.Z > sky.X + 20f && Brightness(sky) < 150f && Brightness(ground) < 100f && ground.Z > ground.X + 25f),
        // A rose dawn sky over rust-red bracken.
        (15, 600, "a headquarters at first light", (sky, ground) => sky.X > sky.Z + 25f && Brightness(sky) > 150f && ground.X > ground.Y + 30f && ground.X > ground.Z + 40f),
    ];

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-place-shot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    public void After_the_switch_each_mission_shows_its_own_place()
    {
        var pictures = new List<(int Mission, Vector3 Sky, Vector3 Ground)>();
        foreach ((int mission, int frames, string place, Func<Vector3, Vector3, bool> looks) in Places)
        {
            (Vector3 sky, Vector3 ground) = Shoot(mission, frames);
            Assert.True(looks(sky, ground), $"mission {mission} should show {place}: sky {sky}, ground {ground}");
            pictures.Add((mission, sky, ground));
        }
        // Sky and ground together: two places may share a dark ground and differ in their skies.
        foreach ((int a, Vector3 skyA, Vector3 groundA) in pictures)
        {
            foreach ((int b, Vector3 skyB, Vector3 groundB) in pictures.Where(p => p.Mission > a))
            {
                float apart = MathF.Sqrt(Vector3.DistanceSquared(skyA, skyB) + Vector3.DistanceSquared(groundA, groundB));
                Assert.True(apart > 40f, $"missions {a} and {b} look alike: sky {skyA} and {skyB}, ground {groundA} and {groundB}");
            }
        }
    }

    /// <summary>The mean colours (0..255) of the sky band under the HUD and of the lower third left of the gun.</summary>
    private (Vector3 Sky, Vector3 Ground) Shoot(int mission, int frames)
    {
        string shot = Path.Combine(_data, $"mission{mission}.png");
        ClassWideState.Reset();
        using (GameHost host = GameHost.Open(new GameOptions { Level = mission, ScreenshotPath = shot, Frames = frames, DataDir = Path.Combine(_data, $"m{mission}"), Seed = Seed }))
        {
            Assert.Equal(0, host.Run());
        }
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            return (Mean(image, 20, 1260, 130, 260), Mean(image, 20, 760, 500, 700));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static Vector3 Mean(Image image, int x0, int x1, int y0, int y1)
    {
        Vector3 sum = Vector3.Zero;
        int n = 0;
        for (int y = y0; y < y1; y += 5)
        {
            for (int x = x0; x < x1; x += 5)
            {
                Color c = Raylib.GetImageColor(image, x, y);
                sum += new Vector3(c.R, c.G, c.B);
                n++;
            }
        }
        return sum / n;
    }

    private static bool Grey(Vector3 c) => MathF.Abs(c.X - c.Z) < 20f && MathF.Abs(c.X - c.Y) < 20f;

    private static float Brightness(Vector3 c) => (c.X + c.Y + c.Z) / 3f;
}
