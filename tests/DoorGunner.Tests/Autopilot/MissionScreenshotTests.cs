using DoorGunner.Cli;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Gui;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Tests.Desktop;
using Raylib_cs;

namespace DoorGunner.Tests.Autopilot;

/// <summary>
/// The exe's screenshot of mission 1 after the intro has handed over to the gunner's view, read back
/// against a headless twin of the same run: the twin's drawing pass says where the HUD went.
/// </summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class MissionScreenshotTests : IDisposable
{
    // Fixed 1/60 s frames: the intro hands over after 8 s, frame 480.
    private const int Frames = 560;
    private const int Seed = 5;

    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-mission-shot-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [DisplayFact]
    public void After_the_switch_the_picture_shows_sky_terrain_and_the_hud_where_it_was_drawn()
    {
        Twin twin = RunHeadlessTwin();
        string shot = Path.Combine(_data, "mission1.png");
        int code;
        ClassWideState.Reset();
        using (GameHost host = GameHost.Open(new GameOptions { Level = 1, ScreenshotPath = shot, Frames = Frames, DataDir = Path.Combine(_data, "window"), Seed = Seed }))
        {
            code = host.Run();
        }
        Assert.Equal(0, code);

        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            AssertSkyAboveTerrain(image);
            AssertTextureShows(image, twin.Score, Drawn(twin, twin.Score), opacity: 1f);
            AssertTextureShows(image, twin.BarFrame, Drawn(twin, twin.BarFrame), opacity: 1f);
            AssertTextureShows(image, twin.Crosshair, Drawn(twin, twin.Crosshair), opacity: 0.8f);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private Twin RunHeadlessTwin()
    {
        ClassWideState.Reset();
        using GameHost host = GameHost.Open(new GameOptions { Headless = true, Level = 1, Frames = Frames, DataDir = Path.Combine(_data, "twin"), Seed = Seed });
        var engine = new Engine(host.BuildEngineOptions());
        engine.Start(host.PrepareStart(engine, 1));
        engine.Frames(Frames, 1f / 60f);
        PlayerHelthScript referee = Assert.Single(engine.World.FindComponents<PlayerHelthScript>());
        Assert.True(Camera.Main(engine) is not null, "the gunner's view is not on yet");
        var twin = new Twin([.. engine.Gui.DisplayList], referee.score!, referee.emptyTexture!, MachineGun.instance!.CrosshairImg!);
        engine.Shutdown();
        return twin;
    }

    private static Platform.Core.Rect Drawn(Twin twin, Texture texture) =>
        Assert.Single(twin.DisplayList, c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, texture)).Rect;

    /// <summary>Clear blue sky fills much of the band under the HUD; the lower third is lit ground of many tones, mostly green.</summary>
    private static void AssertSkyAboveTerrain(Image image)
    {
        int sky = 0, samples = 0;
        for (int y = 130; y < 260; y += 10)
        {
            for (int x = 20; x < 1260; x += 20)
            {
                sky += IsSky(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
                samples++;
            }
        }
        Assert.True(sky > samples / 4, $"only {sky} of {samples} pixels under the HUD are sky");

        var tones = new HashSet<int>();
        int green = 0, ground = 0;
        for (int y = 500; y < 700; y += 10)
        {
            for (int x = 20; x < 760; x += 20)
            {
                Raylib_cs.Color c = Raylib.GetImageColor(image, x, y);
                tones.Add(c.R << 16 | c.G << 8 | c.B);
                green += c.G > c.R && c.G > c.B ? 1 : 0;
                ground++;
            }
        }
        Assert.True(tones.Count > 40, $"only {tones.Count} tones in the lower third");
        // Water may show blue down there too; the land is green.
        Assert.True(green > ground / 2, $"only {green} green pixels of {ground} in the lower third");
    }

    // Blue well above red and green: the sky, not the grey-blue of fogged hills.
    private static bool IsSky(Raylib_cs.Color c) => c.B > 150 && c.B > c.R + 50 && c.B > c.G + 20;

    /// <summary>
    /// Opaque texels show in the picture where the stretch into <paramref name="rect"/> puts them (when
    /// stretched, only texels amid their own colour, which filtering leaves alone); a see-through drawing
    /// lets at most the rest of the background through.
    /// </summary>
    private static void AssertTextureShows(Image image, Texture texture, Platform.Core.Rect rect, float opacity)
    {
        int compared = 0;
        int around = Math.Abs(rect.Width - texture.Width) < 0.5f && Math.Abs(rect.Height - texture.Height) < 0.5f ? 0 : 2;
        int step = around == 0 ? 1 : Math.Max(1, Math.Min(texture.Width, texture.Height) / 24);
        for (int ty = 2; ty < texture.Height - 2 && compared < 16; ty += step)
        {
            for (int tx = 2; tx < texture.Width - 2 && compared < 16; tx += step)
            {
                if (!Uniform(texture, tx, ty, around))
                {
                    continue;
                }
                (byte tr, byte tg, byte tb, _) = texture.GetPixel(tx, ty);
                int px = (int)(rect.X + (tx + 0.5f) / texture.Width * rect.Width);
                int py = (int)(rect.Y + (ty + 0.5f) / texture.Height * rect.Height);
                Raylib_cs.Color c = Raylib.GetImageColor(image, px, py);
                Assert.True(Shows(c.R, tr, opacity) && Shows(c.G, tg, opacity) && Shows(c.B, tb, opacity),
                    $"texel ({tx},{ty}) = ({tr},{tg},{tb}) shows as {c} at ({px},{py})");
                compared++;
            }
        }
        Assert.True(compared >= 3, $"only {compared} uniform texels of {texture.Width}x{texture.Height} to compare");
    }

    private static bool Shows(byte picture, byte texel, float opacity)
    {
        float low = texel * opacity - 8f;
        float high = texel * opacity + 255f * (1f - opacity) + 8f;
        return picture >= low && picture <= high;
    }

    private static bool Uniform(Texture t, int x, int y, int around)
    {
        var centre = t.GetPixel(x, y);
        if (centre.A != 255)
        {
            return false;
        }
        for (int dy = -around; dy <= around; dy++)
        {
            for (int dx = -around; dx <= around; dx++)
            {
                if (t.GetPixel(x + dx, y + dy) != centre)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private sealed record Twin(IReadOnlyList<DrawCommand> DisplayList, Texture Score, Texture BarFrame, Texture Crosshair);
}
