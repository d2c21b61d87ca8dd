using DoorGunner.Platform.Core;

namespace DoorGunner.Content.Assets;

/// <summary>How a terrain is coloured: bands by height, with steep faces in rock.</summary>
public sealed record TerrainPalette(Color Shore, Color Low, Color High, Color Rock, Color Peak, float ShoreTop, float HighFrom, float PeakFrom, float RockSlope = 0.72f)
{
    /// <summary>Green hills with sandy shores and snow above 160.</summary>
    public static readonly TerrainPalette Temperate = new(
        Color.FromBytes(206, 190, 140), Color.FromBytes(98, 142, 70), Color.FromBytes(70, 112, 56),
        Color.FromBytes(128, 120, 110), Color.FromBytes(236, 240, 245), ShoreTop: 3f, HighFrom: 45f, PeakFrom: 160f);

    /// <summary>Sand and red rock.</summary>
    public static readonly TerrainPalette Desert = new(
        Color.FromBytes(226, 200, 140), Color.FromBytes(216, 182, 118), Color.FromBytes(196, 150, 96),
        Color.FromBytes(166, 110, 74), Color.FromBytes(180, 128, 88), ShoreTop: 3f, HighFrom: 40f, PeakFrom: 140f, RockSlope: 0.8f);

    /// <summary>Dry grass and scrub.</summary>
    public static readonly TerrainPalette Arid = new(
        Color.FromBytes(204, 186, 136), Color.FromBytes(158, 150, 84), Color.FromBytes(120, 118, 70),
        Color.FromBytes(136, 118, 98), Color.FromBytes(200, 196, 186), ShoreTop: 3f, HighFrom: 45f, PeakFrom: 170f);

    /// <summary>The colour of ground at <paramref name="height"/> whose surface normal rises by <paramref name="upness"/> (1 = level).</summary>
    public Color At(float height, float upness)
    {
        if (upness < RockSlope && height > ShoreTop)
        {
            return Rock;
        }
        if (height <= ShoreTop)
        {
            return Shore;
        }
        if (height >= PeakFrom)
        {
            return Peak;
        }
        float t = Math.Clamp((height - ShoreTop) / MathF.Max(HighFrom - ShoreTop, 1e-3f), 0f, 1f);
        return Color.Lerp(Low, High, t * t);
    }
}
