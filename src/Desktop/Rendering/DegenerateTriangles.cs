using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Triangles that can never cover a pixel: the rows at the poles of turned shapes (spheres,
/// capsules), whose corners meet in one point. The software rasteriser transforms and sets up
/// every triangle it is given before it finds one empty, so they are left out of what is uploaded.
/// </summary>
internal static class DegenerateTriangles
{
    /// <summary>Thinner than this share of the mesh's size a triangle is empty at any zoom the game has.</summary>
    private const float ThinnestShare = 1e-6f;

    /// <summary>The index list without its empty triangles (the same array when there are none).</summary>
    public static int[] Without(Vector3[] vertices, int[] triangles)
    {
        if (vertices.Length == 0) return triangles;
        float thinnest = ThinnestShare * Size(vertices);
        List<int>? kept = null;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            bool empty = IsEmpty(vertices, triangles[t], triangles[t + 1], triangles[t + 2], thinnest);
            if (empty && kept is null) kept = new List<int>(triangles.AsSpan(0, t).ToArray());
            if (!empty && kept is not null) { kept.Add(triangles[t]); kept.Add(triangles[t + 1]); kept.Add(triangles[t + 2]); }
        }
        return kept?.ToArray() ?? triangles;
    }

    private static bool IsEmpty(Vector3[] v, int a, int b, int c, float thinnest)
    {
        if (a == b || b == c || a == c) return true;
        var ab = v[b] - v[a];
        var ac = v[c] - v[a];
        var bc = v[c] - v[b];
        float longest = MathF.Max(ab.Length(), MathF.Max(ac.Length(), bc.Length()));
        if (longest <= thinnest) return true;
        float height = Vector3.Cross(ab, ac).Length() / longest; // twice the area over the base
        return height <= thinnest;
    }

    private static float Size(Vector3[] vertices)
    {
        var min = vertices[0];
        var max = vertices[0];
        foreach (var p in vertices)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Vector3.Distance(min, max);
    }
}
