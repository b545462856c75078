/*
 * Checks the geometry of the built-in primitives and the rules for meshes made from arrays. The
 * primitive tests walk the vertex, normal and index arrays to test winding and size. The last test
 * builds a single triangle, follows its normals and version, and then feeds in arrays that must be
 * refused. No host is needed, since only mesh data is read.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Taken from the enum, so a new primitive type is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveType> Primitives => new(Enum.GetValues<PrimitiveType>());

    /// <summary>
    /// Shapes around the origin, where an outward normal has a positive dot product with its
    /// vertex. A flat plane through the origin gives 0 with upright normals, so it can't be tested
    /// this way.
    /// </summary>
    private static readonly PrimitiveType[] Closed = [PrimitiveType.Cube, PrimitiveType.Sphere, PrimitiveType.Cylinder, PrimitiveType.Capsule, PrimitiveType.Cone];

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_triangles_face_the_way_their_normals_point_and_closed_ones_face_outwards(PrimitiveType type)
    {
        var m = Mesh.GetPrimitive(type);
        Assert.True(m.triangleCount > 0);
        var v = m.vertices;
        var n = m.normals;
        var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges points to the side the winding faces, and its length
            // is twice the area, so a length near zero means a collapsed triangle.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.LengthSquared() > 1e-12f, $"{type}: triangle {i / 3} is degenerate");
            for (int k = 0; k < 3; k++)
            {
                Assert.True(Vector3.Dot(face, n[t[i + k]]) > 0f, $"{type}: triangle {i / 3} winds against its normals");
                if (Array.IndexOf(Closed, type) >= 0)
                    Assert.True(Vector3.Dot(n[t[i + k]], v[t[i + k]]) > 0f, $"{type}: a normal points inwards");
            }
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveType.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveType.Cone, 0.5f, 0.5f)]
    [InlineData(PrimitiveType.Plane, 5f, 0f)]
    public void Primitives_have_their_documented_size(PrimitiveType type, float halfWidth, float halfHeight)
    {
        // Starting from the opposite extremes lets the first vertex replace both bounds.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Mesh.GetPrimitive(type).vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(-halfWidth, min.X, 3);
        Assert.Equal(halfWidth, max.Z, 3);
        Assert.Equal(halfHeight, max.Y, 3);
        Assert.Equal(-halfHeight, min.Y, 3);
    }

    [Fact]
    public void Procedural_meshes_compute_normals_from_the_winding_and_reject_bad_arrays()
    {
        // Seen from above, a -> b -> c runs clockwise, so the triangle faces up.
        var m = Mesh.Create([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX], [0, 1, 2]);
        // Here the edges are +Z and +X, and Z cross X is +Y.
        Assert.All(m.normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.All(m.ToFlatShaded().normals, n => Assert.Equal(Vector3.UnitY, n));

        int version = m.version;
        m.SetColor(Color.red);
        Assert.True(m.version > version);

        // In turn: index 2 with only two vertices, two indices that make no whole triangle, and
        // one normal for three vertices.
        Assert.Throws<ArgumentException>(() => Mesh.Create([Vector3.Zero, Vector3.UnitX], [0, 1, 2]));
        Assert.Throws<ArgumentException>(() => Mesh.Create([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1]));
        Assert.Throws<ArgumentException>(() => Mesh.Create([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2], normals: [Vector3.UnitY]));
        // The same colour was accepted by the created mesh above, so the refusal comes from the
        // mesh being a primitive.
        Assert.Throws<InvalidOperationException>(() => Mesh.GetPrimitive(PrimitiveType.Cube).SetColor(Color.red));
    }
}
