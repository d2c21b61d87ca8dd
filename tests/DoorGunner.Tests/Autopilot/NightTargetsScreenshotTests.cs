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
/// The exe's screenshot of the night mission a few seconds after the intro has handed over, the autopilot at the gun:
/// the picture is dark, yet lamps burn and the enemies in view stand out from what is round them. Where they are comes
/// from a headless twin of the same run, which plays frame for frame as the window does.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class NightTargetsScreenshotTests(ITestOutputHelper output) : IDisposable
{
    // Fixed 1/60 s frames: the intro hands over after 9 s, frame 540; a few seconds later the first targets are in view.
    private const int Frames = 880;
    private const int Seed = 4;
    private const int NightMission = 11;

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-night-shot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    public void By_night_lamps_burn_and_the_enemies_in_view_stand_out()
    {
        Vector2[] targets = TargetsInViewOfTwin(NightMission);
        string shot = Path.Combine(_data, "night.png");
        ClassWideState.Reset();
        using (GameHost host = GameHost.Open(new GameOptions { Level = NightMission, Autoplay = true, ScreenshotPath = shot, Frames = Frames, DataDir = Path.Combine(_data, "window"), Seed = Seed }))
        {
            Assert.Equal(0, host.Run());
        }

        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.True(Count(image, c => Luminance(c) > 170 && c.R > c.B) >= 10, "no lamps burn");
            AssertTargetsStandOut(image, targets);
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
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Autoplay = true, Level = mission, Frames = Frames, DataDir = Path.Combine(_data, "twin"), Seed = Seed });
        var engine = new Engine(host.BuildEngineOptions(input: new DoorGunner.Autopilot.Autopilot()));
        engine.Start(host.PrepareStart(engine, mission));
        engine.Frames(Frames, 1f / 60f);
        Camera camera = Camera.Main(engine) ?? throw new InvalidOperationException("the gunner's view is not on yet");
        Vector3 eye = camera.Transform.Position;
        var targets = new List<Vector2>();
        foreach (GameObject enemy in engine.World.Objects.Where(o => !o.IsTemplate && ControlsView.EnemyTags.Contains(o.Tag) && TargetFinder.IsLive(o)))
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

    /// <summary>
    /// Each enemy in view shows as a dark figure on the lit ground round him: within his body's box (a man at these
    /// ranges is some 30 pixels tall) enough pixels are well below the brightness of most of the ground about him. The
    /// HUD's marks round him are bright, so only his body counts.
    /// </summary>
    private void AssertTargetsStandOut(Image image, Vector2[] targets)
    {
        Assert.NotEmpty(targets);
        foreach (Vector2 t in targets)
        {
            int x = (int)t.X, y = (int)t.Y;
            double ground = Percentile(Luminances(image, x - 40, y - 40, x + 40, y + 40), 0.75);
            int figure = Luminances(image, x - 6, y - 15, x + 6, y + 15).Count(l => l < ground - 30);
            output.WriteLine($"target at {t}: {figure} dark pixels against ground of {ground:0}");
            Assert.True(figure >= 15, $"the enemy at {t} does not stand out: {figure} dark pixels against ground of {ground:0}");
        }
    }

    private static List<double> Luminances(Image image, int x0, int y0, int x1, int y1)
    {
        var all = new List<double>();
        for (int y = Math.Max(y0, 0); y <= Math.Min(y1, image.Height - 1); y++)
        {
            for (int x = Math.Max(x0, 0); x <= Math.Min(x1, image.Width - 1); x++)
            {
                all.Add(Luminance(Raylib.GetImageColor(image, x, y)));
            }
        }
        return all;
    }

    private static double Percentile(List<double> values, double p)
    {
        values.Sort();
        return values[(int)(p * (values.Count - 1))];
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

    private static double Luminance(Raylib_cs.Color c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;

}
