/*
 * Checks the primitives and MeshBuilder by their geometry: winding, normals and enclosed volume
 * for solids (through MeshAssert), cell count and bounds for the plane, and the builder's vertex
 * limit. Solids is the table of cases and Make builds the mesh for each name, so a new solid needs
 * an entry in both.
 */
using System.Numerics;
using DoorGunner.Content.Assets;
using DoorGunner.Platform.Core;
using DoorGunner.Platform.Rendering;

namespace DoorGunner.Content.Tests.Assets;

public class MeshShapeTests
{
    /// <summary>
    /// The volumes match the sizes in Make: the capsule of radius 1 and length 3 is a cylinder of
    /// length 1 plus a full sphere. Only the box, with no curves to facet, must reach its ideal in
    /// full.
    /// </summary>
    public static TheoryData<string, float, float> Solids => new()
    {
        // name, volume of the ideal solid, least fraction of it the faceted one must reach
        { "box", 2f * 3f * 4f, 1f },
        { "sphere", 4f / 3f * MathF.PI, 0.85f },
        { "cylinder", MathF.PI * 2f, 0.93f },
        { "cone", MathF.PI / 3f, 0.93f },
        { "capsule", MathF.PI * (1f + 4f / 3f), 0.88f },
        { "rock", 4f / 3f * MathF.PI, 0.4f },
    };

    private static Mesh Make(string name) => name switch
    {
        "box" => Primitives.Box(new Vector3(2, 3, 4)),
        "sphere" => Primitives.Sphere(1f),
        "cylinder" => Primitives.Cylinder(1f, 2f),
        "cone" => Primitives.Cone(1f, 1f),
        "capsule" => Primitives.Capsule(1f, 3f),
        "rock" => new MeshBuilder().Sphere(Vector3.Zero, 1f, Color.White, 7, 5, p => p * (0.85f + 0.15f * Hills.Noise(3, p.X * 2f, p.Z * 2f + p.Y))).Build("rock"),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_and_face_outward(string name, float idealVolume, float leastFraction)
    {
        Mesh mesh = Make(name);

        MeshAssert.WellFormed(mesh);
        // The origin must lie inside each solid with every face turned away from it, so a shape
        // moved off the origin would fail here.
        MeshAssert.FacesOutward(mesh, Vector3.Zero);
        // A hole or a flipped face shows up as missing (or negative) volume.
        Assert.InRange(MeshAssert.SignedVolume(mesh), idealVolume * leastFraction, idealVolume * 1.0001f);
    }

    [Fact]
    public void A_mirroring_placement_keeps_faces_outward()
    {
        // The -1 in X turns the winding over unless the builder makes up for it. The 2 in Y
        // doubles the volume from pi to 2 pi.
        var b = new MeshBuilder { Placement = Matrix4x4.CreateScale(-1f, 2f, 1f) * Matrix4x4.CreateTranslation(5, 0, 0) };
        Mesh mesh = b.Cylinder(Vector3.Zero, 1f, 1f, Color.White).Build("mirrored");

        MeshAssert.WellFormed(mesh);
        MeshAssert.FacesOutward(mesh, new Vector3(5, 0, 0));
        Assert.InRange(MeshAssert.SignedVolume(mesh), MathF.PI * 2f * 0.93f, MathF.PI * 2f);
    }

    [Fact]
    public void Plane_faces_up_and_covers_its_cells()
    {
        Mesh mesh = Primitives.Plane(10f, 6f, 4, 3);

        MeshAssert.WellFormed(mesh);
        // 4 by 3 cells of two triangles each, 24 in all.
        Assert.Equal(4 * 3 * 2, mesh.Indices.Length / 3);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Y, 5));
        Assert.Equal(new Vector3(-5, 0, -3), mesh.BoundsMin);
        Assert.Equal(new Vector3(5, 0, 3), mesh.BoundsMax);
    }

    [Fact]
    public void Builder_refuses_to_pass_the_16_bit_limit()
    {
        var b = new MeshBuilder();
        Assert.Throws<InvalidOperationException>(() =>
        {
            // 22,000 separate triangles need 66,000 vertices, above the 65,536 that 16-bit indices
            // can address.
            for (int i = 0; i < 22000; i++)
            {
                b.Triangle(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Color.White);
            }
        });
        // The refused triangle may not leave the count above the limit.
        Assert.True(b.VertexCount <= Mesh.MaxVertices);
    }
}
