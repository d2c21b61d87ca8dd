/*
 * Samples a height function once into a grid of corner heights, from which both the chunk meshes
 * and later height queries are made. Build fills the grid, then turns each block of cells into a
 * flat-shaded chunk through MeshBuilder or a smooth one with shared vertices. HeightAt reads the
 * same grid and splits cells along the same diagonal, so its answers match the drawn triangles; a
 * change to the split or winding must be made in all three places. The ground is centred on the
 * origin in X and Z.
 */
using System.Numerics;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Assets;

/// <summary>
/// Ground made from a height function, cut into chunk meshes that each stay under the 16-bit index limit
/// (and can be culled and collided one by one). Triangles face up, so rays from above hit them.
/// </summary>
public sealed class Terrain
{
    /// <summary>
    /// Corner heights indexed [x, z], one more each way than there are cells.
    /// </summary>
    private readonly float[,] _heights;

    private Terrain(float[,] heights, TerrainOptions options, IReadOnlyList<Mesh> chunks)
    {
        _heights = heights;
        Options = options;
        Chunks = chunks;
    }

    public TerrainOptions Options { get; }

    public IReadOnlyList<Mesh> Chunks { get; }

    public int VertexCount => Chunks.Sum(c => c.Vertices.Length);

    public float CellSizeX => Options.SizeX / Options.CellsX;

    public float CellSizeZ => Options.SizeZ / Options.CellsZ;

    /// <summary>Samples <paramref name="height"/>(x, z) on the grid and builds the chunks.</summary>
    public static Terrain Build(Func<float, float, float> height, TerrainOptions? options = null)
    {
        options ??= new TerrainOptions();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.CellsX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.CellsZ);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.ChunkCells);
        int nx = options.CellsX, nz = options.CellsZ;
        // Cells share their corners, so nx cells need nx + 1 samples.
        var heights = new float[nx + 1, nz + 1];
        for (int z = 0; z <= nz; z++)
        {
            for (int x = 0; x <= nx; x++)
            {
                heights[x, z] = height(-options.SizeX / 2 + options.SizeX * x / nx, -options.SizeZ / 2 + options.SizeZ * z / nz);
            }
        }
        var chunks = new List<Mesh>();
        // The terrain comes before its chunks because the chunk methods read its heights and
        // options; it holds this same list, which the loop below fills.
        var terrain = new Terrain(heights, options, chunks);
        for (int cz = 0; cz < nz; cz += options.ChunkCells)
        {
            for (int cx = 0; cx < nx; cx += options.ChunkCells)
            {
                // The last chunk in a row or column takes what is left: 100 cells in chunks of 48
                // give 48, 48 and 4.
                int ex = Math.Min(cx + options.ChunkCells, nx), ez = Math.Min(cz + options.ChunkCells, nz);
                chunks.Add(options.Flat ? terrain.FlatChunk(cx, cz, ex, ez) : terrain.SmoothChunk(cx, cz, ex, ez));
            }
        }
        return terrain;
    }

    /// <summary>Height of the built surface (the triangles, not the function) at a point; edges clamp.</summary>
    public float HeightAt(float x, float z)
    {
        float gx = Math.Clamp((x + Options.SizeX / 2) / CellSizeX, 0f, Options.CellsX);
        float gz = Math.Clamp((z + Options.SizeZ / 2) / CellSizeZ, 0f, Options.CellsZ);
        // At the far edge gx equals CellsX, which has no cell of its own; taking the last cell
        // instead, with fx = 1, keeps ix + 1 inside the grid.
        int ix = Math.Min((int)gx, Options.CellsX - 1), iz = Math.Min((int)gz, Options.CellsZ - 1);
        float fx = gx - ix, fz = gz - iz;
        // Corners run a (0, 0), b (0, 1), c (1, 1), d (1, 0) in (x, z). With heights 0, 2, 4, 0
        // and fx = 0.25, fz = 0.5, the point lies in a, b, c and gets 2 · 0.25 + 2 · 0.5 = 1.5.
        float ha = _heights[ix, iz], hb = _heights[ix, iz + 1], hc = _heights[ix + 1, iz + 1], hd = _heights[ix + 1, iz];
        // Each cell is split along its a–c diagonal, as the chunks are.
        return fz >= fx ? ha + (hc - hb) * fx + (hb - ha) * fz : ha + (hd - ha) * fx + (hc - hd) * fz;
    }

    /// <summary>Local point on the surface.</summary>
    public Vector3 PointAt(float x, float z) => new(x, HeightAt(x, z), z);

    /// <summary>Local point on the surface under a map point (x, z).</summary>
    public Vector3 PointAt(Vector2 at) => PointAt(at.X, at.Y);

    private Vector3 Corner(int x, int z) =>
        new(-Options.SizeX / 2 + CellSizeX * x, _heights[x, z], -Options.SizeZ / 2 + CellSizeZ * z);

    private Mesh FlatChunk(int x0, int z0, int x1, int z1)
    {
        // The chunk's first cell goes into the seed because the builder hashes only seed and index
        // count; with one seed for all, the jitter pattern would repeat from chunk to chunk.
        var b = new MeshBuilder { ColorJitter = Options.ColorJitter, Seed = Options.Seed * 7919 + x0 * 31 + z0 };
        for (int z = z0; z < z1; z++)
        {
            for (int x = x0; x < x1; x++)
            {
                // The order a, p, c makes the cross product point up. Each cell adds six vertices,
                // so a chunk too large for one mesh makes the builder throw.
                Vector3 a = Corner(x, z), p = Corner(x, z + 1), c = Corner(x + 1, z + 1), d = Corner(x + 1, z);
                b.Triangle(a, p, c, FaceColor(a, p, c));
                b.Triangle(a, c, d, FaceColor(a, c, d));
            }
        }
        return b.Build($"Terrain {x0 / Options.ChunkCells},{z0 / Options.ChunkCells}");
    }

    /// <summary>
    /// Picks the colour from the face's mean height and the upward part of its normal, which is 1
    /// on level ground and falls towards 0 as it steepens.
    /// </summary>
    private Color FaceColor(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        return Options.Palette.At((a.Y + b.Y + c.Y) / 3f, n.Y);
    }

    /// <summary>
    /// Vertices are shared between cells, so normals and colours blend across them: 2 by 2 cells
    /// take 9 vertices and 24 indices. Indices are 16-bit, which allows 255 cells a side in a
    /// square chunk.
    /// </summary>
    private Mesh SmoothChunk(int x0, int z0, int x1, int z1)
    {
        int w = x1 - x0 + 1, d = z1 - z0 + 1;
        var vertices = new Vector3[w * d];
        var normals = new Vector3[w * d];
        var colors = new Color[w * d];
        var uvs = new Vector2[w * d];
        for (int z = 0; z < d; z++)
        {
            for (int x = 0; x < w; x++)
            {
                int gx = x0 + x, gz = z0 + z, i = z * w + x;
                vertices[i] = Corner(gx, gz);
                normals[i] = GridNormal(gx, gz);
                colors[i] = Options.Palette.At(vertices[i].Y, normals[i].Y);
                // Texture coordinates span the whole terrain, not the chunk, so a texture runs on
                // across seams; v falls from 1 to 0 as z grows.
                uvs[i] = new Vector2((float)gx / Options.CellsX, 1f - (float)gz / Options.CellsZ);
            }
        }
        var indices = new ushort[(w - 1) * (d - 1) * 6];
        int k = 0;
        for (int z = 0; z + 1 < d; z++)
        {
            for (int x = 0; x + 1 < w; x++)
            {
                ushort a = (ushort)(z * w + x), p = (ushort)((z + 1) * w + x), c = (ushort)((z + 1) * w + x + 1), q = (ushort)(z * w + x + 1);
                indices[k++] = a;
                indices[k++] = p;
                indices[k++] = c;
                indices[k++] = a;
                indices[k++] = c;
                indices[k++] = q;
            }
        }
        return new Mesh($"Terrain {x0 / Options.ChunkCells},{z0 / Options.ChunkCells}", vertices, indices, normals, colors, uvs);
    }

    // Normals from the whole grid, so neighbouring chunks agree along their seams.
    private Vector3 GridNormal(int x, int z)
    {
        // At the border the missing neighbour is replaced by the corner itself, and dividing by xr
        // − xl (1 there, otherwise 2) keeps the slope right. Build's check for at least one cell
        // keeps that from being zero.
        int xl = Math.Max(x - 1, 0), xr = Math.Min(x + 1, Options.CellsX);
        int zd = Math.Max(z - 1, 0), zu = Math.Min(z + 1, Options.CellsZ);
        float dx = (_heights[xr, z] - _heights[xl, z]) / ((xr - xl) * CellSizeX);
        float dz = (_heights[x, zu] - _heights[x, zd]) / ((zu - zd) * CellSizeZ);
        // A surface y = h(x, z) has the normal (−dh/dx, 1, −dh/dz); a rise of 1 per unit along X
        // gives about (−0.71, 0.71, 0).
        return Vector3.Normalize(new Vector3(-dx, 1f, -dz));
    }
}
