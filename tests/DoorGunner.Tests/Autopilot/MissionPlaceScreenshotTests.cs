using System.Numerics;
using DoorGunner.Autopilot;
using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Tests.Desktop;
using Raylib_cs;
using Xunit.Abstractions;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The exe's screenshot of a mission a few seconds after the intro has handed over to the gunner's view, the
/// autopilot at the gun: the picture's colours say which place it is. By night the picture is dark, yet lamps burn
/// and the enemies in view stand out from what is round them; where they are comes from a headless twin of the same
/// run, which plays frame for frame as the window does.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionPlaceScreenshotTests(ITestOutputHelper output) : IDisposable
{
    // Fixed 1/60 s frames: every intro of these missions has handed over by 9 s, frame 540.
    private const int Frames = 700;
    private const int Seed = 4;
    private const int NightMission = 11;

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-place-shot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    public static TheoryData<int> Missions => [9, 10, 11, 12];

    [DisplayTheory]
    [MemberData(nameof(Missions))]
    public void After_the_switch_the_picture_shows_the_mission_s_place(int mission)
    {
        // Only by night does the picture need telling where the enemies are.
        Vector2[] targets = mission == NightMission ? TargetsInViewOfTwin(mission) : [];
        string shot = Path.Combine(_data, $"mission{mission}.png");
        ClassWideState.Reset();
        using (GameHost host = GameHost.Open(new GameOptions { Level = mission, Autoplay = true, ScreenshotPath = shot, Frames = Frames, DataDir = Path.Combine(_data, $"window{mission}"), Seed = Seed }))
        {
            Assert.Equal(0, host.Run());
        }

        Image image = Raylib.LoadImage(shot);
        try
        {
            // The ground below the HUD and left of the fire button, where the view looks out of the door.
            double Share(Func<Raylib_cs.Color, bool> test, int top = 330) => Fraction(image, 20, top, 1000, 700, test);
            double Sky(Func<Raylib_cs.Color, bool> test) => Fraction(image, 300, 130, 980, 250, test);
            switch (mission)
            {
                case 9:
                    // Red rock walls and a sandy floor.
                    Assert.True(Share(c => c.R > c.G + 25 && c.R > c.B + 45) > 0.6, $"{Share(c => c.R > c.G + 25 && c.R > c.B + 45):P0} red rock");
                    break;
                case 10:
                    // Snow: bright and pale.
                    Assert.True(Share(c => Math.Min(c.R, Math.Min(c.G, c.B)) > 170 && Spread(c) < 40) > 0.5, $"{Share(c => Math.Min(c.R, Math.Min(c.G, c.B)) > 170 && Spread(c) < 40):P0} snow");
                    break;
                case NightMission:
                    // Night: a dark sky and dark ground, yet lamps burning, and the enemies in view standing out.
                    Assert.True(Sky(c => Luminance(c) < 45) > 0.9, $"{Sky(c => Luminance(c) < 45):P0} dark sky");
                    Assert.True(Share(c => Luminance(c) < 70, 260) > 0.6, $"{Share(c => Luminance(c) < 70, 260):P0} dark ground");
                    Assert.True(Count(image, c => Luminance(c) > 170 && c.R > c.B) >= 10, "no lamps burn");
                    AssertTargetsStandOut(image, targets);
                    break;
                default:
                    // The island's green scrub and grey stone under a slate sky.
                    Assert.True(Sky(c => c.B >= c.R && Spread(c) < 60 && Luminance(c) is > 80 and < 190) > 0.4, $"{Sky(c => c.B >= c.R && Spread(c) < 60 && Luminance(c) is > 80 and < 190):P0} slate sky");
                    Assert.True(Share(c => c.G > c.B + 10 && c.G >= c.R) > 0.25, $"{Share(c => c.G > c.B + 10 && c.G >= c.R):P0} scrub");
                    break;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Runs the same mission headless for the same frames and gives where the live enemies the gunner could hit from
    /// there show on the screen (pixels, origin top-left).
    /// </summary>
    private Vector2[] TargetsInViewOfTwin(int mission)
    {
        ClassWideState.Reset();
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = mission, Frames = Frames, DataDir = Path.Combine(_data, $"twin{mission}"), Seed = Seed });
        var engine = new Engine(host.BuildEngineOptions(input: new DoorGunner.Autopilot.Autopilot()));
        engine.Start(host.PrepareStart(engine, mission));
        engine.Frames(Frames, 1f / 60f);
        Camera camera = Camera.Main(engine) ?? throw new InvalidOperationException("the gunner's view is not on yet");
        Vector3 eye = camera.Transform.Position;
        var targets = new List<Vector2>();
        foreach (GameObject enemy in engine.World.Objects.Where(o => !o.IsTemplate && TargetFinder.EnemyTags.Contains(o.Tag) && TargetFinder.IsLive(o)))
        {
            Vector3 p = camera.WorldToScreenPoint(TargetFinder.AimPoint(enemy));
            var screen = new Vector2(p.X, engine.ScreenHeight - p.Y);
            if (p.Z > 0f && screen.X > 40 && screen.X < 1000 && screen.Y > 160 && screen.Y < 700 && TargetFinder.InTheClear(engine, eye, enemy))
            {
                targets.Add(screen);
                output.WriteLine($"{enemy.Name} at {screen} ({Vector3.Distance(eye, enemy.Transform.Position):0} away)");
            }
        }
        engine.Shutdown();
        return [.. targets];
    }

    /// <summary>Each enemy in view differs in brightness from the ground round him: a man's shape, lit or against a lit pool.</summary>
    private void AssertTargetsStandOut(Image image, Vector2[] targets)
    {
        Assert.NotEmpty(targets);
        foreach (Vector2 t in targets)
        {
            double inner = MeanLuminance(image, (int)t.X - 2, (int)t.Y - 3, (int)t.X + 2, (int)t.Y + 3);
            double ring = (MeanLuminance(image, (int)t.X - 14, (int)t.Y - 3, (int)t.X - 8, (int)t.Y + 3)
                + MeanLuminance(image, (int)t.X + 8, (int)t.Y - 3, (int)t.X + 14, (int)t.Y + 3)) / 2;
            output.WriteLine($"target at {t}: {inner:0} against {ring:0}");
            Assert.True(Math.Abs(inner - ring) > 10, $"the enemy at {t} does not stand out: {inner:0} against {ring:0}");
        }
    }

    private static double Fraction(Image image, int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> test)
    {
        int hit = 0, all = 0;
        for (int y = y0; y < y1; y += 8)
        {
            for (int x = x0; x < x1; x += 8)
            {
                hit += test(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
                all++;
            }
        }
        return hit / (double)all;
    }

    private static int Count(Image image, Func<Raylib_cs.Color, bool> test)
    {
        int hit = 0;
        for (int y = 120; y < 700; y += 2)
        {
            for (int x = 0; x < 1020; x += 2)
            {
                hit += test(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
            }
        }
        return hit;
    }

    private static double MeanLuminance(Image image, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int n = 0;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                sum += Luminance(Raylib.GetImageColor(image, Math.Clamp(x, 0, image.Width - 1), Math.Clamp(y, 0, image.Height - 1)));
                n++;
            }
        }
        return sum / n;
    }

    private static double Luminance(Raylib_cs.Color c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;

    private static int Spread(Raylib_cs.Color c) => Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B));
}
