using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Scenes;

/// <summary>A mission's sky, haze and ambient light, put in force when its level root comes up.</summary>
public sealed class Atmosphere : Component
{
    public Color Sky = new(0.55f, 0.72f, 0.88f);

    public Color Ambient = new(0.42f, 0.45f, 0.52f);

    public bool Fog = true;

    public Color FogColor = new(0.62f, 0.74f, 0.85f);

    public float FogDensity = 0.0015f;

    protected override void OnStarted()
    {
        RenderSettings settings = RenderSettings.Of(Engine);
        settings.SkyColor = Sky;
        settings.Ambient = Ambient;
        settings.Fog = Fog;
        settings.FogColor = FogColor;
        settings.FogDensity = FogDensity;
    }
}
