namespace DoorGunner.Content.Assets;

/// <summary>
/// Extent and resolution of a terrain. The terrain is centred on its object's origin. Keep the total vertex count
/// modest (software drawing is slow on vertices): flat shading costs six vertices a cell, smooth about one.
/// </summary>
public sealed class TerrainOptions
{
    public float SizeX { get; init; } = 1200f;

    public float SizeZ { get; init; } = 1200f;

    public int CellsX { get; init; } = 64;

    public int CellsZ { get; init; } = 64;

    /// <summary>Cells along each side of one chunk mesh.</summary>
    public int ChunkCells { get; init; } = 16;

    /// <summary>Faceted (one colour and normal per triangle) or smooth shading.</summary>
    public bool Flat { get; init; } = true;

    public TerrainPalette Palette { get; init; } = TerrainPalette.Temperate;

    /// <summary>Per-face brightness variation of a flat terrain.</summary>
    public float ColorJitter { get; init; } = 0.06f;

    public int Seed { get; init; } = 1;
}
