/*
 * Photographs the same grey ball three times, plain, with a red lamp and with a green reflection,
 * and compares two points on its flanks. Scene makes the builder that DesktopHost.Run calls; Shoot
 * runs it, saves the picture and returns the pixels asked for. The lamp and reflection pictures
 * are judged by their difference from the plain one, so the test does not depend on exact shaded
 * values.
 */
using System.Numerics;
using DoorGunner.Desktop;
using DoorGunner.Game;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;
using Raylib_cs;
using GameColor = DoorGunner.Platform.Core.Color;
using Material = DoorGunner.Platform.Rendering.Material;

namespace DoorGunner.Tests.Desktop;

/// <summary>A second light and a reflection picture published by the game really reach the lit meshes on the screen.</summary>
[Collection(ClassWideStateCollection.Name)]
public sealed class LightGlobalsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("door-gunner-light-").FullName;

    /// <summary>A grey ball under a faint ambient and no sun; with <paramref name="lamp"/> a red lamp shines from the camera's left.</summary>
    private static Func<DesktopHost, Engine> Scene(bool lamp, bool reflection) => host =>
    {
        var engine = new Engine(new EngineOptions { RethrowHookExceptions = true, Renderer = host.Renderer, Input = host.Input, AudioOutput = host.Audio });
        engine.Scenes.Register("Lamp", e =>
        {
            RenderSettings look = RenderSettings.Of(e);
            // A black sky and a faint ambient keep the plain ball dark, which leaves room for the
            // red or green that the other two runs add.
            look.SkyColor = GameColor.Black;
            look.Ambient = new GameColor(0.15f, 0.15f, 0.15f);
            GameObject cam = e.CreateObject("Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.Transform.Position = new Vector3(0f, 0f, -4f);
            cam.AddComponent<Camera>();
            GameObject ball = e.CreateObject("Ball");
            ball.Transform.LocalScale = new Vector3(2f);
            ball.AddComponent<MeshRenderer>(r => { r.Mesh = Shapes.Sphere(32, 48); r.Material = new Material(new GameColor(0.6f, 0.6f, 0.6f)); });
            // One component carries both the lamp's colour and the reflection picture, so either
            // flag calls for it; the plain run has no such object at all.
            if (lamp || reflection)
            {
                var sheen = new Texture("sheen", 2, 2);
                for (int i = 0; i < 4; i++)
                {
                    // i = 0..3 gives the pixels (0, 0), (1, 0), (0, 1) and (1, 1), so the whole 2
                    // × 2 picture is pure green.
                    sheen.SetPixel(i % 2, i / 2, 0, 255, 0);
                }
                GameObject light = e.CreateObject("Lamp");
                // Light travels along its forward: from the left (−x) towards +x.
                light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
                light.AddComponent<BumpLightMap>(b =>
                {
                    // Each run switches on just one effect: a black light leaves only the
                    // reflection to see, and a null picture leaves only the lamp.
                    b.lightColor = lamp ? new GameColor(1f, 0f, 0f) : GameColor.Black;
                    b.specularBake = reflection ? sheen : null;
                });
            }
        });
        engine.Start("Lamp");
        return engine;
    };

    /// <summary>
    /// Returns the colours in the order of the points given. Each call needs its own name, because
    /// the name becomes the picture's file name in the shared folder.
    /// </summary>
    private Raylib_cs.Color[] Shoot(string name, bool lamp, bool reflection, params (int X, int Y)[] at)
    {
        string shot = Path.Combine(_folder, name + ".png");
        Assert.Equal(0, DesktopHost.Run(new DesktopOptions { Frames = 4, ScreenshotPath = shot, Audio = false, VSync = false }, Scene(lamp, reflection)));
        Image image = Raylib.LoadImage(shot);
        try
        {
            // The collection expression runs the lazy Select to its end here, while the image is
            // still loaded; returning the bare query would read freed memory.
            return [.. at.Select(p => Raylib.GetImageColor(image, p.X, p.Y))];
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [DisplayFact]
    public void The_lamp_reddens_the_side_it_faces_and_the_reflection_greens_the_ball()
    {
        // The ball's left and right flanks, in a 1280x720 window (it spans about 484..796).
        (int, int) left = (540, 360), right = (740, 360);
        Raylib_cs.Color[] plain = Shoot("plain", false, false, left, right);
        Raylib_cs.Color[] lit = Shoot("lamp", true, false, left, right);
        Raylib_cs.Color[] shiny = Shoot("sheen", false, true, left, right);

        // Index 0 is the left flank and 1 the right. The lamp must add more than 25 to red on the
        // side it shines on, and leave the side turned away within 3 of the plain picture.
        Assert.True(lit[0].R > plain[0].R + 25, $"lamp side {lit[0]} against {plain[0]}");
        Assert.True(Math.Abs(lit[1].R - plain[1].R) <= 3, $"far side {lit[1]} against {plain[1]}");
        // The reflection must lift green on both flanks, while red stays within 3, which shows
        // that the picture's colour arrives and not merely more light.
        Assert.True(shiny[0].G > plain[0].G + 8 && shiny[1].G > plain[1].G + 8, $"reflection {shiny[0]} {shiny[1]} against {plain[0]} {plain[1]}");
        Assert.True(Math.Abs(shiny[0].R - plain[0].R) <= 3, $"the reflection is green only: {shiny[0]} against {plain[0]}");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
