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
        Assert.Equal(48, combined.VertexCount);
        Assert.Equal(24, combined.TriangleCount);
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
        var combined = MeshCombiner.Combine([new MeshPart(MeshGenerator.Sphere(0.5f, 6, 8), Matrix4x4.CreateScale(mirror, 1, 1), Color.White)]);
        var v = combined.Vertices;
        var t = combined.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3;
            Assert.True(Vector3.Dot(face, centre) > 0, $"Triangle {i / 3} faces inwards after scale x {mirror}.");
        }
        Assert.All(combined.Normals.Select((n, i) => Vector3.Dot(n, v[i])), d => Assert.True(d > 0));
    }
}
