using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// Scene-wide look: ambient light, sky colour (the clear colour of cameras without their own), exponential
/// fog, and global shader values by name. The renderer reads the global colours "_LightmapDir" (direction
/// towards a second light, xyz) and "_LightmapColor" (its colour), and the texture "_SpecCube" (a picture of
/// the surroundings that shiny surfaces reflect), when they are set. Global values belong to the scene that
/// set them: a scene load clears them, so one screen's light never shows in the next.
/// </summary>
public sealed class RenderSettings : IEngineSystem
{
    public const string LightmapDirName = "_LightmapDir";
    public const string LightmapColorName = "_LightmapColor";
    public const string SpecCubeName = "_SpecCube";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    public static RenderSettings Of(Engine engine) => engine.GetSystem(static _ => new RenderSettings());

    /// <summary>Light reaching every surface from all around.</summary>
    public Color Ambient { get; set; } = new(0.42f, 0.45f, 0.52f);

    public Color SkyColor { get; set; } = new(0.55f, 0.72f, 0.88f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.62f, 0.74f, 0.85f);

    /// <summary>Fog factor per metre: visibility falls as exp(−(density·distance)²).</summary>
    public float FogDensity { get; set; } = 0.004f;

    public void SetGlobalColor(string name, Color value) => _colors[name] = value;

    public bool TryGetGlobalColor(string name, out Color value) => _colors.TryGetValue(name, out value);

    /// <summary>Sets a global texture; null clears it.</summary>
    public void SetGlobalTexture(string name, Texture? value)
    {
        if (value is null)
        {
            _textures.Remove(name);
        }
        else
        {
            _textures[name] = value;
        }
    }

    public Texture? GetGlobalTexture(string name) => _textures.GetValueOrDefault(name);

    void IEngineSystem.SceneCleared()
    {
        _colors.Clear();
        _textures.Clear();
    }
}
