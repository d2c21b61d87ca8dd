/*
 * Checks the painted HUD textures by reading their pixels: banner shape and lettering, font
 * coverage, and the spots where other drawing must line up. The painter classes make a texture on
 * each call, while HudTextures hands out shared ones, so repeatability is tested on the painters
 * and identity on HudTextures.
 */
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Assets;

public class TextureTests
{
    [Theory]
    [InlineData("MissionComplete", 674, 62)]
    [InlineData("MissionFailed", 549, 62)]
    public void Banners_have_their_aspect_and_words_in_the_middle(string name, int aspectW, int aspectH)
    {
        Texture banner = name == "MissionComplete" ? HudTextures.MissionComplete : HudTextures.MissionFailed;

        // Cross-multiplied in whole numbers, so the aspect must match exactly, with no rounding to
        // hide a pixel too many.
        Assert.Equal(aspectW * banner.Height, aspectH * banner.Width);
        // The letters are bright and opaque across the middle band; the band around them is dark.
        int lit = 0;
        for (int x = 0; x < banner.Width; x++)
        {
            (byte r, byte g, _, byte a) = banner.GetPixel(x, banner.Height / 2 - 3);
            if (a > 200 && r > 180 && g > 60)
            {
                lit++;
            }
        }
        // Too few lit pixels would mean missing letters, too many a filled band. A banner 674 wide
        // must have between 56 and 337.
        Assert.InRange(lit, banner.Width / 12, banner.Width / 2);
        (byte er, byte eg, byte eb, _) = banner.GetPixel(banner.Width / 2, 6);
        Assert.True(er + eg + eb < 200);
    }

    [Fact]
    public void Pixel_font_covers_every_word_the_textures_write()
    {
        foreach (char c in "MISSION COMPLETE MISSION FAILED SKIP HP KILLS 0123456789/")
        {
            Assert.True(PixelFont.Supports(c), $"'{c}' has no glyph");
        }
        bool[,] cells = PixelFont.Cells("HP");
        // Two glyphs of 5 columns with one empty column between them make 5 + 1 + 5 = 11; cell [5,
        // 3] below lies in that gap.
        Assert.Equal(11, cells.GetLength(0));
        Assert.True(cells[0, 0]);
        Assert.False(cells[5, 3]);
        // The distance is signed, negative inside a lit cell and positive outside. The points are
        // cell centres: (0.5, 0.5) belongs to cell [0, 0] and (5.5, 3.5) to cell [5, 3].
        Assert.True(PixelFont.Distance(cells, 0.5f, 0.5f) < 0f);
        Assert.True(PixelFont.Distance(cells, 5.5f, 3.5f) > 0f);
    }

    [Fact]
    public void Every_texture_has_content_and_painting_is_repeatable()
    {
        Func<Texture>[] painters =
        [
            HudPainter.HealthBarFrame, HudPainter.HealthBarFill, HudPainter.ScoreBackdrop, HudPainter.Crosshair,
            HudPainter.LockMarker, HudPainter.Padlock, HudPainter.LoadingDot, BannerPainter.MissionComplete,
            BannerPainter.MissionFailed, ButtonPainter.Pause, ButtonPainter.Skip, ButtonPainter.Fire, ButtonPainter.Rocket,
            WeaponHudPainter.RocketCrosshair, () => WeaponHudPainter.ReadyFill(ready: false), () => WeaponHudPainter.ReadyFill(ready: true),
            ScopePainter.ScopeReticle,
        ];
        var names = new HashSet<string>();
        foreach (Func<Texture> paint in painters)
        {
            Texture a = paint(), b = paint();
            Assert.Equal(a.Pixels, b.Pixels);
            // Add returns false for a name already seen, so two textures sharing a name fail here.
            Assert.True(names.Add(a.Name));
            int opaque = 0;
            // Pixels are four bytes each with alpha last, so starting at 3 and stepping by 4
            // visits alpha alone. More than a twentieth of the pixels must be over half opaque.
            for (int i = 3; i < a.Pixels.Length; i += 4)
            {
                opaque += a.Pixels[i] > 128 ? 1 : 0;
            }
            Assert.True(opaque > a.Width * a.Height / 20, $"{a.Name} is nearly empty");
        }
        Assert.Same(HudTextures.Crosshair, HudTextures.Crosshair);
        // Ties the list above to HudTextures.All: a texture added there needs its painter listed
        // here.
        Assert.Equal(painters.Length, HudTextures.All.Count);
    }

    [Fact]
    public void Health_frame_leaves_a_dark_slot_where_the_fill_is_drawn()
    {
        Texture frame = HudTextures.HealthBarFrame;
        // HealthSlot holds two opposite corners as fractions of the frame, so their average times
        // the frame's size is the pixel at the slot's centre.
        int x = (int)((HudPainter.HealthSlot.X + HudPainter.HealthSlot.Z) / 2f * frame.Width);
        int y = (int)((HudPainter.HealthSlot.Y + HudPainter.HealthSlot.W) / 2f * frame.Height);

        (byte r, byte g, byte b, byte a) = frame.GetPixel(x, y);
        Assert.True(r + g + b < 60 && a > 200);
        // The crosshair's centre is its brightest point, so it marks the aim exactly.
        Texture cross = HudTextures.Crosshair;
        Assert.Equal((255, 255, 255, 255), ToTuple(cross.GetPixel(cross.Width / 2, cross.Height / 2)));
        Assert.Equal(0, cross.GetPixel(cross.Width / 2 + 8, cross.Height / 2 + 8).A);
    }

    /// <summary>
    /// Widens the bytes to int so that the pixel compares with a tuple of plain int literals.
    /// </summary>
    private static (int, int, int, int) ToTuple((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}
