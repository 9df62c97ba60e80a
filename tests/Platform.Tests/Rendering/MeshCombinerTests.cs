using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class MeshCombinerTests
{
    [Fact]
    public void Parts_are_placed_painted_and_keep_their_triangles()
    {
        var box = MeshGenerator.Box(1, 1, 1);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        var combined = MeshCombiner.Combine(
        [
            new MeshPart(box, Matrix4x4.CreateTranslation(0, 0.5f, 0), red),
            new MeshPart(box, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(0, 2, 0), blue),
        ]);
        Assert.Equal(MeshKind.Combined, combined.Kind);
        // One box has 24 vertices and 12 triangles, so two give 48 and 24. Parts keep their order,
        // so the first 24 colours belong to the red box.
        Assert.Equal(48, combined.VertexCount);
        Assert.Equal(24, combined.TriangleCount);
        // The red box spans y from 0 to 1. The blue one is scaled first and moved second, so it
        // spans y from 1 to 3 and x and z from -1 to 1.
        Assert.Equal(new Vector3(-1, 0, -1), combined.Bounds.Min);
        Assert.Equal(new Vector3(1, 3, 1), combined.Bounds.Max);
        Assert.All(combined.Colors![..24], c => Assert.Equal(red, c));
        Assert.All(combined.Colors![24..], c => Assert.Equal(blue, c));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Triangles_still_face_out_after_a_mirroring_placement(float mirror)
    {
        // A scale of -1 in x reverses the winding of a triangle, so unless Combine turns the index
        // order back, the cross product below points inwards.
        var combined = MeshCombiner.Combine([new MeshPart(MeshGenerator.Sphere(0.5f, 6, 8), Matrix4x4.CreateScale(mirror, 1, 1), Color.White)]);
        var v = combined.Vertices;
        var t = combined.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The sphere is centred on the origin, so the position of a triangle's centre doubles
            // as its outward direction.
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3;
            Assert.True(Vector3.Dot(face, centre) > 0, $"Triangle {i / 3} faces inwards after scale x {mirror}.");
        }
        Assert.All(combined.Normals.Select((n, i) => Vector3.Dot(n, v[i])), d => Assert.True(d > 0));
    }

    [Fact]
    public void Round_shapes_and_what_is_combined_from_them_carry_a_coarse_stand_in_of_the_same_shape()
    {
        var red = new Color(1, 0, 0);
        var shapes = new[] { MeshGenerator.Sphere(0.1f), MeshGenerator.Capsule(0.06f, 0.6f), MeshGenerator.Cylinder(0.05f, 0.1f) };
        var arm = MeshCombiner.Combine([.. shapes.Select(s => new MeshPart(s, Matrix4x4.CreateTranslation(0, 0.3f, 0), red)),
            new MeshPart(MeshGenerator.Box(0.1f, 0.1f, 0.1f), Matrix4x4.Identity, red)]);
        foreach (var mesh in shapes.Append(arm))
        {
            var coarse = mesh.Coarse!;
            Assert.True(coarse.TriangleCount * 2 <= mesh.TriangleCount, $"{mesh} has a stand-in of {coarse.TriangleCount} triangles.");
            Assert.Null(coarse.Coarse);
            // Corners of the outline lie on the true shape, so the stand-in fits inside it and nearly fills it.
            Assert.True(Vector3.Distance(mesh.Bounds.Max, coarse.Bounds.Max) < 0.01f && Vector3.Distance(mesh.Bounds.Min, coarse.Bounds.Min) < 0.01f);
        }
        Assert.All(arm.Coarse!.Colors!, c => Assert.Equal(red, c));
        Assert.Null(MeshGenerator.Box(1, 1, 1).Coarse);
        Assert.Null(MeshGenerator.Sphere(0.5f, 6, 8).Coarse); // already as coarse as its stand-in would be

        var edited = MeshGenerator.Sphere();
        edited.Vertices = [.. edited.Vertices.Select(v => v * 2)];
        Assert.Null(edited.Coarse);
    }
}
