/*
 * Renders a small fixed scene through the desktop host, saves one picture of it and compares
 * chosen pixels with the colours the scene was given. BuildScene is handed to DesktopHost.Run as a
 * callback and leaves the card's transform, the camera and the badge in static fields. The test
 * reads those fields once the run is over, to work out where in the picture each thing must lie.
 * The HUD part is drawn by HudProbe, whose public rectangles tell the test where to look.
 */
using System.Numerics;
using DoorGunner.Desktop;
using DoorGunner.Platform.Core;
using Transform = DoorGunner.Platform.Core.Transform;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using DoorGunner.Platform.Widgets;
using Raylib_cs;
using GameColor = DoorGunner.Platform.Core.Color;
using Material = DoorGunner.Platform.Rendering.Material;
using Mesh = DoorGunner.Platform.Rendering.Mesh;

namespace DoorGunner.Tests.Desktop;

[Collection(ClassWideStateCollection.Name)]
public sealed class DesktopRenderTests : IDisposable
{
    /// <summary>
    /// Used both as the scene's sky and as the expected colour of sky pixels, so the two cannot
    /// drift apart.
    /// </summary>
    private static readonly GameColor Sky = GameColor.FromBytes(120, 170, 220);

    private readonly string _folder = Directory.CreateTempSubdirectory("door-gunner-desktop-").FullName;

    /// <summary>
    /// These three are static because BuildScene is static; they stay null until the scene is
    /// built, so they may be read only after DesktopHost.Run has returned.
    /// </summary>
    private static SpriteWidget? _badge;
    private static Transform? _card;
    private static Camera? _camera;

    private static Engine BuildScene(DesktopHost host)
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Renderer = host.Renderer, Input = host.Input, AudioOutput = host.Audio });
        engine.Scenes.Register("Probe", e =>
        {
            RenderSettings.Of(e).SkyColor = Sky;
            GameObject cam = e.CreateObject("Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.Transform.Position = new Vector3(0f, 3f, -7f);
            cam.Transform.LookAt(new Vector3(0f, 0.8f, 0f));
            cam.AddComponent<Camera>();
            GameObject sun = e.CreateObject("Sun");
            sun.Transform.EulerAngles = new Vector3(50f, -40f, 0f);
            sun.AddComponent<DirectionalLight>();
            e.CreateObject("Ground").AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Ground(30f); r.Material = new Material(new GameColor(0.35f, 0.55f, 0.3f)); });
            GameObject ball = e.CreateObject("Ball");
            ball.Transform.Position = new Vector3(0f, 1.2f, 0f);
            ball.Transform.LocalScale = new Vector3(2.4f);
            ball.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Sphere(); r.Material = new Material(new GameColor(0.9f, 0.5f, 0.2f)); });
            var twoTone = new Texture("two-tone", 4, 4);
            for (int y = 0; y < 4; y++)
            {
                for (int x = 0; x < 4; x++)
                {
                    // Rows 0 and 1 become (220, 30, 20) and rows 2 and 3 become (20, 30, 220), so
                    // a card drawn upside down swaps red and blue and fails the test.
                    twoTone.SetPixel(x, y, y < 2 ? (byte)220 : (byte)20, 30, y < 2 ? (byte)20 : (byte)220);
                }
            }
            twoTone.Smooth = false;
            // A flat card facing the camera, its texture's top row at the top, drawn without light.
            Vector3[] corners = [new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f), new(-1f, -1f, 0f)];
            GameObject card = e.CreateObject("Card");
            card.Transform.Position = new Vector3(-3.2f, 1.5f, 0f);
            card.AddComponent<MeshRenderer>(r =>
            {
                // The two triangles share the diagonal from top left to bottom right. The upper
                // corners carry v = 0, which puts texture row 0 at the card's top.
                r.Mesh = new Mesh("card", corners, [0, 1, 2, 0, 2, 3], uvs: [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
                // Without light the screen shows the texture's own bytes, which lets the test use
                // a tolerance of only 2.
                r.Material = new Material { Texture = twoTone, Lit = false };
            });
            _card = card.Transform;
            _camera = cam.GetComponent<Camera>();
            e.CreateObject("Hud").AddComponent<HudProbe>(h => h.Image = HudProbe.Solid(250, 20, 200));
            var sheet = new Texture("sheet", 16, 8);
            for (int y = 0; y < 8; y++)
            {
                for (int x = 0; x < 16; x++)
                {
                    // The left 8 columns are (0, 230, 230) and the right 8 are (255, 230, 0).
                    // Green is the same in both, so red and blue tell which half was drawn.
                    sheet.SetPixel(x, y, x < 8 ? (byte)0 : (byte)255, 230, x < 8 ? (byte)230 : (byte)0);
                }
            }
            var atlas = new Atlas("sheet", sheet);
            atlas.AddSprite("cyan", new Rect(0, 0, 8, 8));
            atlas.AddSprite("yellow", new Rect(8, 0, 8, 8));
            _badge = e.CreateObject("Badge").AddComponent<SpriteWidget>(w =>
            {
                w.Atlas = atlas;
                w.SpriteName = "yellow";
                w.Anchor = Anchor.Center;
                w.Offset = new Vector2(400f, 0f);
                w.Size = new Vector2(120f, 80f);
            });
        });
        engine.Start("Probe");
        return engine;
    }

    /// <summary>
    /// One run of five frames serves all the checks: sky, shaded ball, HUD panel, textured card,
    /// atlas sprite and caption text.
    /// </summary>
    [DisplayFact]
    public void Screenshot_shows_sky_shaded_geometry_and_the_hud()
    {
        string shot = Path.Combine(_folder, "frame.png");
        var options = new DesktopOptions { Frames = 5, ScreenshotPath = shot, Audio = false, VSync = false };

        int code = DesktopHost.Run(options, BuildScene);

        // Checked before loading, so that a failed run is reported as such and not as a missing or
        // empty picture.
        Assert.Equal(0, code);
        // The pixels live in native memory that the garbage collector does not free, hence the
        // unload in the finally block even when an assertion throws.
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Eight samples, x = 0, 160 … 1120, along a row just under the top edge.
            for (int x = 0; x < 1280; x += 160)
            {
                AssertNear(Sky, Raylib.GetImageColor(image, x, 2), 3);
            }

            // The ball is lit from one side: across it the brightness must spread, not sit at one flat value.
            var lum = new List<float>();
            // Takes 21 samples from x = 560 to 720 on one row. The ball's material is orange, so
            // red must lead blue by more than 30; the sky, with red 120 and blue 220, cannot pass
            // for it.
            for (int x = 560; x <= 720; x += 8)
            {
                Raylib_cs.Color c = Raylib.GetImageColor(image, x, 330);
                Assert.True(c.R > c.B + 30, $"ball pixel at {x} is {c}");
                // The weights add up to 1, so the brightness runs from 0 to 255 and the spread of
                // 40 asked for below is on that scale.
                lum.Add(0.3f * c.R + 0.59f * c.G + 0.11f * c.B);
            }
            Assert.True(lum.Max() - lum.Min() > 40f, $"brightness across the ball spans {lum.Min()}..{lum.Max()}");

            var panel = HudProbe.Panel;
            // Panel covers x 40..240 and y 30..110, so the samples fall at (45, 35) and (235,
            // 105), just inside opposite corners. The third, at (246, 35), lies just outside and
            // must be sky, which catches a panel drawn too wide.
            AssertNear(GameColor.FromBytes(250, 20, 200), Raylib.GetImageColor(image, (int)(panel.X + 5), (int)(panel.Y + 5)), 2);
            AssertNear(GameColor.FromBytes(250, 20, 200), Raylib.GetImageColor(image, (int)(panel.XMax - 5), (int)(panel.YMax - 5)), 2);
            AssertNear(Sky, Raylib.GetImageColor(image, (int)(panel.XMax + 6), (int)(panel.Y + 5)), 3);

            // The card's front faces the camera (clockwise winding) and shows its texture upright.
            Vector3 top = _camera!.WorldToScreenPoint(_card!.TransformPoint(new Vector3(0f, 0.5f, 0f)));
            Vector3 bottom = _camera.WorldToScreenPoint(_card.TransformPoint(new Vector3(0f, -0.5f, 0f)));
            // Screen points count y from the bottom and image rows from the top, hence 720 - y.
            // The card's y = 0.5 is v = 0.25, or 1.0 of the 4 texture rows, with red rows on both
            // sides; y = -0.5 gives 3.0, between two blue rows.
            AssertNear(GameColor.FromBytes(220, 30, 20), Raylib.GetImageColor(image, (int)top.X, 720 - (int)top.Y), 2);
            AssertNear(GameColor.FromBytes(20, 30, 220), Raylib.GetImageColor(image, (int)bottom.X, 720 - (int)bottom.Y), 2);

            // The widget shows its own sprite of the atlas, over the 3D view.
            Rect badge = _badge!.ScreenRect;
            AssertNear(GameColor.FromBytes(255, 230, 0), Raylib.GetImageColor(image, (int)(badge.X + badge.Width / 2), (int)(badge.Y + badge.Height / 2)), 3);
            // A point near the top left corner as well as the centre: if the whole sheet were
            // stretched over the widget, this corner would be cyan.
            AssertNear(GameColor.FromBytes(255, 230, 0), Raylib.GetImageColor(image, (int)badge.X + 3, (int)badge.Y + 3), 3);

            // Looks at every second pixel in the caption's left 200 columns, 100 × 30 = 3000
            // samples, where the left-aligned text begins. The sky's red is 120, so bare
            // background adds nothing to the count.
            int bright = 0;
            var caption = HudProbe.Caption;
            for (int y = (int)caption.Y; y < (int)caption.YMax; y += 2)
            {
                for (int x = (int)caption.X; x < (int)caption.X + 200; x += 2)
                {
                    Raylib_cs.Color c = Raylib.GetImageColor(image, x, y);
                    bright += c.R > 240 && c.G > 240 && c.B > 240 ? 1 : 0;
                }
            }
            Assert.True(bright > 40, $"only {bright} white text pixels in the caption");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Turns the expected 0..1 channels into bytes and compares red, green and blue one by one,
    /// ignoring alpha. With tolerance 2, an expected 250 accepts 248 to 252.
    /// </summary>
    private static void AssertNear(GameColor expected, Raylib_cs.Color actual, int tolerance)
    {
        Raylib_cs.Color e = new((int)MathF.Round(expected.R * 255f), (int)MathF.Round(expected.G * 255f), (int)MathF.Round(expected.B * 255f), 255);
        bool near = Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
        Assert.True(near, $"expected about {e}, got {actual}");
    }

    /// <summary>
    /// xUnit creates a new instance for each test, so each has its own folder and removes it here.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
