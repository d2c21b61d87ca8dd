/*
 * Checks that a BumpLightMap publishes its direction, colour and reflection texture as global
 * render settings during a frame, and that they are gone once another scene has loaded. The test
 * builds one light in a scene, steps a frame, reads the globals by name, then loads an empty scene
 * and looks again.
 */
using System.Numerics;
using DoorGunner.Game.Tests.Support;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game.Tests.Widgets;

public sealed class BumpLightMapTests : GameTest
{
    [Fact]
    public void Publishes_the_light_towards_itself_its_colour_and_reflection_until_the_scene_goes()
    {
        var sheen = new Texture("Sheen", 4, 2);
        var warm = new Color(1f, 0.6f, 0.3f);
        BumpLightMap light = null!;
        Engine.Scenes.Register("Next", _ => { });
        StartScene("MainMenu", _ => light = Create("Rim light").AddComponent<BumpLightMap>(b => { b.lightColor = warm; b.specularBake = sheen; }));
        // Turned after the component was made, so the published value has to follow the transform.
        // The direction is the negated forward, stored in the colour's channels with alpha 1.
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        RenderSettings settings = RenderSettings.Of(Engine);

        Engine.Frame(0.02f);

        Assert.True(settings.TryGetGlobalColor(RenderSettings.LightmapDirName, out Color dir));
        Vector3 forward = light.Transform.Forward;
        Assert.Equal(-forward.X, dir.R, 1e-5f);
        Assert.Equal(-forward.Y, dir.G, 1e-5f);
        Assert.Equal(-forward.Z, dir.B, 1e-5f);
        Assert.Equal(1f, dir.A);
        Assert.True(settings.TryGetGlobalColor(RenderSettings.LightmapColorName, out Color colour));
        Assert.Equal(warm, colour);
        Assert.Same(sheen, settings.GetGlobalTexture(RenderSettings.SpecCubeName));

        Engine.Scenes.Load("Next");
        Engine.Frame(0.02f);
        Assert.False(settings.TryGetGlobalColor(RenderSettings.LightmapDirName, out _));
        Assert.Null(settings.GetGlobalTexture(RenderSettings.SpecCubeName));
    }
}
