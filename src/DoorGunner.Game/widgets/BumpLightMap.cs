using DoorGunner.Platform.Rendering;

namespace DoorGunner.Game;

/// <summary>
/// Publishes a second light for the lit meshes every frame: its direction (towards the light, against the
/// object's forward), its colour and a reflection picture, as the global shader values the renderer reads.
/// </summary>
public sealed class BumpLightMap : Component
{
    public Color lightColor = Color.White;

    public Texture? specularBake;

    protected override void OnFrame()
    {
        Vector3 f = Transform.Forward;
        RenderSettings settings = RenderSettings.Of(Engine);
        settings.SetGlobalColor(RenderSettings.LightmapDirName, new Color(-f.X, -f.Y, -f.Z, 1f));
        settings.SetGlobalColor(RenderSettings.LightmapColorName, lightColor);
        settings.SetGlobalTexture(RenderSettings.SpecCubeName, specularBake);
    }
}
