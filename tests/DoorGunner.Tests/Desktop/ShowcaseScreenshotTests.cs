/*
 * Runs the showcase scene in a real window for 30 frames, lets the host write a PNG, and judges
 * that file by its pixels. The checks go from coarse to fine: exit code and size, a blue sky, a
 * wide spread of tones over the ground, then one HUD texture compared texel by texel.
 * AssertTextureShows does that last step and relies on Uniform to choose texels whose colour
 * survives stretching. The picture lives in a temporary folder that Dispose removes.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Content.Scenes;
using DoorGunner.Desktop;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using Raylib_cs;

namespace DoorGunner.Tests.Desktop;

/// <summary>A screenshot run of the showcase in the window, read back: sky, shaded ground and objects, the HUD's images.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class ShowcaseScreenshotTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("door-gunner-showcase-").FullName;

    [DisplayFact]
    public void Screenshot_run_leaves_a_picture_of_the_lit_valley_under_its_hud()
    {
        string shot = Path.Combine(_data, "shot.png");
        var options = new DesktopOptions { Frames = 30, ScreenshotPath = shot, ScreenshotFolder = _data, FontBytes = Fonts.MainFontBytes() };
        // The engine is built inside the callback because its renderer, audio and input come from
        // the opened desktop. Run returns the exit code once the frames are done.
        int code = DesktopHost.Run(options, desktop =>
        {
            var engine = new Engine(new EngineOptions { Seed = 3, Renderer = desktop.Renderer, AudioOutput = desktop.Audio, Input = desktop.Input });
            ShowcaseScene.Register(engine);
            engine.Start(ShowcaseScene.Name);
            return engine;
        });

        Assert.Equal(0, code);
        // Checked before loading, so a missing file fails with this message and not with a
        // puzzling size mismatch.
        Assert.True(File.Exists(shot), "no screenshot written");
        Image image = Raylib.LoadImage(shot);
        // The image's pixels are in native memory that the garbage collector doesn't free, so they
        // are released even when an assertion throws.
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Raylib_cs.Color sky = Raylib.GetImageColor(image, 1200, 1);
            // Blue has to lead red as well as be bright: (120, 170, 220) passes, while a pale grey
            // (200, 200, 220) fails because 220 is not above 240.
            Assert.True(sky.B > sky.R + 40 && sky.B > 180, $"top of the picture is {sky}, not sky");

            // Faceted, sun-lit ground and objects: many tones, far apart, across the lower middle.
            var tones = new HashSet<int>();
            float darkest = 255f, brightest = 0f;
            // Samples 26 rows of 54 columns, 1404 pixels in all.
            for (int y = 380; y < 640; y += 10)
            {
                for (int x = 100; x < 1180; x += 20)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(image, x, y);
                    // Packs the three channels into one int, so the set counts each distinct
                    // colour once.
                    tones.Add(c.R << 16 | c.G << 8 | c.B);
                    // The weights add up to 1, which keeps the brightness within 0 to 255.
                    float lum = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
                    darkest = MathF.Min(darkest, lum);
                    brightest = MathF.Max(brightest, lum);
                }
            }
            Assert.True(tones.Count > 60, $"only {tones.Count} tones in the middle");
            Assert.True(brightest - darkest > 50f, $"tones span only {darkest}..{brightest}");

            // The health bar's frame is drawn stretched into its HUD rectangle.
            AssertTextureShows(image, HudTextures.HealthBarFrame, new Platform.Core.Rect(0.05f * 1280, 0.0215f * 720, 0.17f * 1280, 0.1f * 720));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Finds opaque, locally uniform texels and checks the picture shows their colour where the stretch puts them.</summary>
    private static void AssertTextureShows(Image image, Texture texture, Platform.Core.Rect rect)
    {
        int checkedTexels = 0;
        // Starting at 3 and stopping 3 short keeps Uniform's neighbourhood inside the texture. The
        // step is a sixteenth of the side but at least 1, so a tiny texture can't stall the loop.
        // Both loops test the limit of 12, since leaving the inner one does not end the outer.
        for (int ty = 3; ty < texture.Height - 3 && checkedTexels < 12; ty += Math.Max(1, texture.Height / 16))
        {
            for (int tx = 3; tx < texture.Width - 3 && checkedTexels < 12; tx += Math.Max(1, texture.Width / 16))
            {
                if (!Uniform(texture, tx, ty))
                {
                    continue;
                }
                (byte r, byte g, byte b, _) = texture.GetPixel(tx, ty);
                // Maps the texel's centre into the rectangle. With X = 64, a width of 217.6 and a
                // texture 100 wide, texel 49 lands at 64 + 0.495 * 217.6 = 171.7, so pixel 171.
                int px = (int)(rect.X + (tx + 0.5f) / texture.Width * rect.Width);
                int py = (int)(rect.Y + (ty + 0.5f) / texture.Height * rect.Height);
                Raylib_cs.Color c = Raylib.GetImageColor(image, px, py);
                Assert.True(Math.Abs(c.R - r) <= 6 && Math.Abs(c.G - g) <= 6 && Math.Abs(c.B - b) <= 6,
                    $"texel ({tx},{ty}) = ({r},{g},{b}) shows as {c} at ({px},{py})");
                checkedTexels++;
            }
        }
        // Without this, a texture with no uniform patch would pass with nothing compared.
        Assert.True(checkedTexels >= 4, $"only {checkedTexels} uniform texels to compare");
    }

    private static bool Uniform(Texture t, int x, int y)
    {
        var centre = t.GetPixel(x, y);
        // A translucent texel would mix with the scene behind it, so its own colour could not be
        // expected in the picture.
        if (centre.A != 255)
        {
            return false;
        }
        // All 49 texels of a 7 by 7 block must match, so that filtering or a rounded pixel
        // position still meets the same colour. Callers must keep x and y at least 3 from each
        // edge.
        for (int dy = -3; dy <= 3; dy++)
        {
            for (int dx = -3; dx <= 3; dx++)
            {
                if (t.GetPixel(x + dx, y + dy) != centre)
                {
                    return false;
                }
            }
        }
        return true;
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
