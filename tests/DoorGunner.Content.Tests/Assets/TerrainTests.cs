/*
 * Builds terrain from one fixed height function and checks its chunks, its height lookup and the
 * objects that draw it. Terrain.Build lays the function over a grid centred on the origin and cuts
 * the grid into chunk meshes; HeightAt has to agree with those triangles, not just with the
 * function. TerrainModel then turns the chunks into scene objects.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Hosting;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Assets;

public class TerrainTests
{
    private static readonly Func<float, float, float> Ground = Hills.Rolling(5, 80f, 300f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Default_terrain_is_chunked_under_the_limits_and_faces_up(bool flat)
    {
        Terrain terrain = Terrain.Build(Ground, new TerrainOptions { Flat = flat });

        Assert.Equal(16, terrain.Chunks.Count);
        Assert.InRange(terrain.VertexCount, 1, 30000);
        foreach (Mesh chunk in terrain.Chunks)
        {
            MeshAssert.WellFormed(chunk);
            Assert.All(chunk.Normals, n => Assert.True(n.Y > 0f));
        }
    }

    [Fact]
    public void Chunks_tile_the_whole_area_without_gaps()
    {
        var options = new TerrainOptions { SizeX = 300, SizeZ = 200, CellsX = 30, CellsZ = 20, ChunkCells = 8 };
        Terrain terrain = Terrain.Build(Ground, options);

        // 30 cells in chunks of 8 → 4 columns (the last one narrower), 20 → 3 rows.
        Assert.Equal(12, terrain.Chunks.Count);
        // Two triangles per cell give 30 × 20 × 2 = 1200. The sum catches a missing or doubled
        // cell inside the area, which the outer bounds checked below would not reveal.
        Assert.Equal(30 * 20 * 2, terrain.Chunks.Sum(c => c.Indices.Length / 3));
        Assert.Equal(-150f, terrain.Chunks.Min(c => c.BoundsMin.X), 3);
        Assert.Equal(150f, terrain.Chunks.Max(c => c.BoundsMax.X), 3);
        Assert.Equal(-100f, terrain.Chunks.Min(c => c.BoundsMin.Z), 3);
        Assert.Equal(100f, terrain.Chunks.Max(c => c.BoundsMax.Z), 3);
    }

    [Fact]
    public void Surface_height_follows_the_triangles()
    {
        // Cells are 100 / 10 = 10 wide and start at -50, so (-50, -50) and (10, 20) used below
        // both fall on grid points.
        var options = new TerrainOptions { SizeX = 100, SizeZ = 100, CellsX = 10, CellsZ = 10, ChunkCells = 5 };
        Terrain terrain = Terrain.Build(Ground, options);

        // On grid points the surface is the function itself.
        Assert.Equal(Ground(-50f, -50f), terrain.HeightAt(-50f, -50f), 3);
        Assert.Equal(Ground(10f, 20f), terrain.HeightAt(10f, 20f), 3);
        // Between them it lies on the triangle that covers the point.
        foreach (Mesh chunk in terrain.Chunks)
        {
            for (int t = 0; t < chunk.Indices.Length; t += 3)
            {
                Vector3 a = chunk.Vertices[chunk.Indices[t]], b = chunk.Vertices[chunk.Indices[t + 1]], c = chunk.Vertices[chunk.Indices[t + 2]];
                // A centroid lies inside its own triangle, so the lookup must pick the right half
                // of the cell. Splitting cells along the other diagonal would give different
                // heights wherever the ground is not planar.
                Vector3 centroid = (a + b + c) / 3f;
                Assert.Equal(centroid.Y, terrain.HeightAt(centroid.X, centroid.Z), 2);
            }
        }
        // Outside the area the edge height holds.
        Assert.Equal(terrain.HeightAt(50f, 0f), terrain.HeightAt(500f, 0f), 3);
    }

    [Fact]
    public void Building_twice_gives_the_same_ground()
    {
        Terrain a = Terrain.Build(Ground), b = Terrain.Build(Ground);

        for (int i = 0; i < a.Chunks.Count; i++)
        {
            Assert.Equal(a.Chunks[i].Vertices, b.Chunks[i].Vertices);
            Assert.Equal(a.Chunks[i].Colors, b.Chunks[i].Colors);
        }
    }

    [Fact]
    public void Terrain_object_draws_every_chunk()
    {
        var engine = new Engine();
        Terrain terrain = Terrain.Build(Ground);

        IReadOnlyList<GameObject> chunks = TerrainModel.Build(engine.CreateObject("D_Terrain"), terrain);

        // Compares the sequences, so there must be one object per chunk, in chunk order.
        Assert.Equal(terrain.Chunks, chunks.Select(c => c.GetComponent<MeshRenderer>()!.Mesh!));
    }

    [Fact]
    public void A_chunk_too_big_for_16_bit_indices_is_refused()
    {
        // One chunk of 120 × 120 cells holds 28,800 triangles. With three vertices each that makes
        // 86,400, beyond the 65,535 a 16-bit index can reach; with shared corners it would be only
        // 121 × 121 = 14,641.
        var options = new TerrainOptions { CellsX = 120, CellsZ = 120, ChunkCells = 120 };
        Assert.Throws<InvalidOperationException>(() => Terrain.Build(Ground, options));
    }
}
