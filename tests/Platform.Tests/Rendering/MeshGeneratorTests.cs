/*
 * Checks the generated primitives for vertex count, size, centring, unit normals and winding. The
 * Shapes table pairs each mesh with its expected count and size; two theories run over its rows,
 * and the test of closed shapes picks rows from it by name. The remaining tests call the generator
 * directly.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Physics;

namespace Platform.Tests.Rendering;

public sealed class MeshGeneratorTests
{
    /// <summary>
    /// Inside this class the name means this table, not the Shapes class of the imported Physics
    /// namespace. The counts follow from the detail asked for: 8 rings and 12 segments give 9 rows
    /// of 13 vertices, and a plane of 4 by 3 cells gives 5 by 4.
    /// </summary>
    public static TheoryData<string, Mesh, int, Vector3> Shapes => new()
    {
        { "box", MeshGenerator.Box(2, 3, 4), 24, new Vector3(2, 3, 4) },
        { "sphere", MeshGenerator.Sphere(0.5f, 8, 12), 9 * 13, new Vector3(1, 1, 1) },
        { "capsule", MeshGenerator.Capsule(0.5f, 3f, 12, 4), 10 * 13, new Vector3(1, 3, 1) },
        { "cylinder", MeshGenerator.Cylinder(1f, 2f, 12), 2 * 13 + 2 * 14, new Vector3(2, 2, 2) },
        { "plane", MeshGenerator.Plane(10, 6, 4, 3), 5 * 4, new Vector3(10, 0, 6) },
        { "quad", MeshGenerator.Quad(2, 1), 4, new Vector3(2, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_have_their_vertices_size_and_unit_normals(string name, Mesh mesh, int vertices, Vector3 size)
    {
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        AssertClose(size, mesh.Bounds.Size, 1e-3f, $"{name} size");
        AssertClose(Vector3.Zero, mesh.Bounds.Center, 1e-3f, $"{name} centre");
        foreach (var n in mesh.Normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_faces_the_way_its_normals_point(string name, Mesh mesh, int vertices, Vector3 size)
    {
        // The theory passes all four values of a row, so the two unused ones are discarded here.
        _ = vertices; _ = size;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.True(t.Length > 0, $"{name} has no triangles.");
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var normal = mesh.Normals[t[i]] + mesh.Normals[t[i + 1]] + mesh.Normals[t[i + 2]];
            // A triangle without area has a zero cross product and fails as well, so collapsed
            // triangles, for instance at a sphere's poles, are not allowed.
            Assert.True(Vector3.Dot(face, normal) > 0, $"{name} triangle {i / 3} is wound against its normals.");
        }
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("cylinder")]
    public void Closed_shapes_face_outwards(string name)
    {
        // Column 0 of a row is the name and column 1 the mesh. Plane and quad are left out because
        // they pass through the origin, where the dot product below would be zero.
        var mesh = (Mesh)Shapes.First(row => (string)row[0] == name)[1];
        for (int i = 0; i < mesh.VertexCount; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0, $"{name} vertex {i} at {mesh.Vertices[i]} has an inward normal {mesh.Normals[i]}.");
    }

    [Fact]
    public void A_quad_faces_a_camera_looking_along_plus_z() =>
        Assert.All(MeshGenerator.Quad().Normals, n => Assert.Equal(-Vector3.UnitZ, n));

    [Fact]
    public void Too_little_detail_is_refused()
    {
        // Each call is short in one count only: one ring for a sphere, two sides for a cylinder,
        // no cells along one side of a plane.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshGenerator.Sphere(1, 1, 8));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshGenerator.Cylinder(1, 1, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshGenerator.Plane(1, 1, 0, 1));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance, string what) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{what}: expected {expected}, got {actual}.");
}
