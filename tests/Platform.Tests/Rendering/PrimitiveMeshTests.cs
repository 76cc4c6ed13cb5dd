/*
 * Checks the geometry of the built-in shapes and the validation done by `Mesh`. The theories build
 * a mesh per shape type and test its arrays, bounds, normals and winding; the facts cover facing
 * directions and rejected input. Winding is judged by the cross product of two triangle edges,
 * both inline and in `Faces`, so a change to the winding convention must be made in both. No
 * engine run is needed.
 */
using System.Numerics;
using Vorna.Platform.Rendering;

namespace Vorna.Platform.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    /// <summary>
    /// Each row holds a shape with the minimum and maximum corner of its bounds. Capsule and
    /// cylinder are 2 high and 1 wide, the quad is flat in z, and the plane is 10 x 10 and flat in
    /// y.
    /// </summary>
    public static TheoryData<PrimitiveType, Vector3, Vector3> Shapes => new()
    {
        { PrimitiveType.Box, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveType.Sphere, new Vector3(-0.5f), new Vector3(0.5f) },
        { PrimitiveType.Capsule, new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f) },
        { PrimitiveType.Cylinder, new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f) },
        { PrimitiveType.Quad, new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0) },
        { PrimitiveType.Plane, new Vector3(-5f, 0, -5f), new Vector3(5f, 0, 5f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_well_formed_with_the_documented_bounds(PrimitiveType type, Vector3 min, Vector3 max)
    {
        var mesh = PrimitiveMeshes.Create(type);
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var triangles = mesh.Triangles;

        Assert.NotEmpty(triangles);
        Assert.Equal(0, triangles.Length % 3);
        Assert.All(triangles, t => Assert.InRange(t, 0, vertices.Length - 1));
        Assert.Equal(vertices.Length, normals.Length);
        Assert.Equal(vertices.Length, mesh.Uv.Length);
        Assert.All(normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.Uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"uv {uv}"));
        AssertNear(min, mesh.Bounds.min);
        AssertNear(max, mesh.Bounds.max);
    }

    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    public void Closed_shapes_point_normals_and_windings_outward(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Create(type);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        var centre = mesh.Bounds.center;

        // The shapes are convex and centred on their bounds, so a normal points outward exactly
        // when it has a positive dot product with the offset from the centre.
        for (var i = 0; i < v.Length; i++)
            Assert.True(Vector3.Dot(n[i], v[i] - centre) > 0, $"normal {i} {n[i]} at {v[i]} points inward");
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var middle = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The cross product is twice the triangle's area long, so this limit asks for an area
            // above 5e-7.
            Assert.True(face.LengthSquared() > 1e-12f, $"triangle {i / 3} is degenerate");
            Assert.True(Vector3.Dot(face, middle - centre) > 0, $"triangle {i / 3} winds inward");
            // Only the first corner's normal is compared.
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0, $"triangle {i / 3} winds against its normals");
        }
    }

    [Fact]
    public void The_quad_faces_a_default_camera_and_the_plane_faces_up()
    {
        // The test camera looks along +z, so a quad visible to it must face -z.
        Assert.All(Faces(PrimitiveMeshes.Quad()), f => Assert.Equal(-Vector3.UnitZ, Vector3.Normalize(f)));
        Assert.All(Faces(PrimitiveMeshes.Plane()), f => Assert.Equal(Vector3.UnitY, Vector3.Normalize(f)));
        Assert.All(PrimitiveMeshes.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void Invalid_geometry_is_refused_with_the_mesh_named()
    {
        // Vertices come first because indices and normals are checked against their count. With
        // three vertices, index 3 is out of range, two indices make no whole triangle, and one
        // normal is too few.
        var mesh = new Mesh("Shell") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        Assert.Contains("Shell", Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]).Message);
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => mesh.Normals = [Vector3.UnitZ]);

        mesh.Triangles = [0, 1, 2];
        // Shrinking to one vertex would leave indices 1 and 2 pointing at nothing, so the setter
        // refuses.
        Assert.Throws<ArgumentException>(() => mesh.Vertices = [Vector3.Zero]);
        var version = mesh.Version;
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitZ, n));
        Assert.True(mesh.Version > version);
    }

    /// <summary>
    /// Yields one unnormalised face normal per triangle; callers normalise it before comparing
    /// directions.
    /// </summary>
    private static IEnumerable<Vector3> Faces(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3) yield return Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
