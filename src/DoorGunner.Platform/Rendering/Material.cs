using DoorGunner.Platform.Core;

namespace DoorGunner.Platform.Rendering;

/// <summary>
/// How a mesh looks: a base colour (multiplied with the mesh's vertex colours and the texture), lit by the
/// scene light or flat, and opaque or blended by its alpha. Spawned copies share their template's material.
/// </summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color, bool lit = true)
    {
        Color = color;
        Lit = lit;
    }

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Shaded by the directional light and ambient; unlit materials show their colour as is (fog still applies).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Blended by alpha and drawn after the opaque meshes, farthest first, without writing depth.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both faces are drawn (thin sheets such as rotor blades and flags).</summary>
    public bool DoubleSided { get; set; }
}
