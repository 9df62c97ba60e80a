/*
 * Merges placed meshes into one set of arrays in two passes, the first adding up sizes and the
 * second filling. Each part owns a contiguous run of vertices, in list order, and its indices are
 * shifted by the start of that run. The same routine runs again over the parts' coarse meshes when
 * at least one has one. Source meshes are only read.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Bakes several placed, coloured meshes into one (a character from its limbs, a building from its
/// blocks): positions and normals go through each part's placement, the part's colour becomes the
/// vertex colour, and a mirroring placement keeps its triangles facing out. When any part has a
/// coarse stand-in, the result gets one too, combined from the parts' stand-ins.
/// </summary>
public static class MeshCombiner
{
    public static Mesh Combine(IReadOnlyList<MeshPart> parts, string name = "Combined")
    {
        var mesh = CombineDetailed(parts, name);
        bool anyCoarse = false;
        foreach (var p in parts) anyCoarse |= p.Mesh.Coarse is not null;
        if (anyCoarse)
            mesh.Coarse = CombineDetailed(parts.Select(p => p with { Mesh = p.Mesh.Coarse ?? p.Mesh }).ToList(), name + " (coarse)");
        return mesh;
    }

    private static Mesh CombineDetailed(IReadOnlyList<MeshPart> parts, string name)
    {
        int vertexCount = 0, indexCount = 0;
        foreach (var p in parts)
        {
            vertexCount += p.Mesh.VertexCount;
            indexCount += p.Mesh.Triangles.Length;
        }
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = new Color[vertexCount];
        var indices = new int[indexCount];
        int v = 0, t = 0;
        foreach (var part in parts)
        {
            // Both copies need v as this part's first vertex, so it advances only after them.
            CopyPart(part, positions, normals, uvs, colors, v);
            t = CopyIndices(part, indices, t, v);
            v += part.Mesh.VertexCount;
        }
        // Vertices go in before Triangles, whose setter rejects indices outside the current
        // vertices.
        var mesh = new Mesh { Name = name, Kind = MeshKind.Combined, Vertices = positions };
        mesh.Normals = normals;
        mesh.Uv = uvs;
        mesh.Colors = colors;
        mesh.Triangles = indices;
        return mesh;
    }

    private static void CopyPart(MeshPart part, Vector3[] positions, Vector3[] normals, Vector2[] uvs, Color[] colors, int start)
    {
        var src = part.Mesh;
        // The inverse transpose keeps normals perpendicular under uneven scale: scaling by (2, 1,
        // 1) turns (1, 1, 0) into (0.5, 1, 0) before normalizing. A placement with no inverse,
        // such as one flattened to zero on an axis, is used directly.
        var normalMatrix = Matrix4x4.Invert(part.Placement, out var inv) ? Matrix4x4.Transpose(inv) : part.Placement;
        // An array whose length differs from the vertex count is ignored as a whole, and defaults
        // fill in.
        bool hasNormals = src.Normals.Length == src.VertexCount;
        bool hasUv = src.Uv.Length == src.VertexCount;
        var srcColors = src.Colors is { } c && c.Length == src.VertexCount ? c : null;
        for (int i = 0; i < src.VertexCount; i++)
        {
            positions[start + i] = Vector3.Transform(src.Vertices[i], part.Placement);
            var n = hasNormals ? Vector3.TransformNormal(src.Normals[i], normalMatrix) : Vector3.UnitY;
            normals[start + i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            uvs[start + i] = hasUv ? src.Uv[i] : Vector2.Zero;
            colors[start + i] = srcColors is null ? part.Color : srcColors[i] * part.Color;
        }
    }

    private static int CopyIndices(MeshPart part, int[] indices, int at, int baseVertex)
    {
        var tris = part.Mesh.Triangles;
        // A negative determinant means mirroring, which reverses winding; swapping the last two
        // corners restores it. With baseVertex 24, corners 0, 1, 2 become 24, 26, 25.
        bool mirrored = part.Placement.GetDeterminant() < 0;
        for (int i = 0; i < tris.Length; i += 3)
        {
            indices[at++] = baseVertex + tris[i];
            indices[at++] = baseVertex + tris[mirrored ? i + 2 : i + 1];
            indices[at++] = baseVertex + tris[mirrored ? i + 1 : i + 2];
        }
        return at;
    }
}
