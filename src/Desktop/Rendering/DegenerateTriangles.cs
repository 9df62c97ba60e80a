using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Triangles that can never cover a pixel: the rows at the poles of turned shapes (spheres,
/// capsules), whose corners meet in one point. The software rasteriser transforms and sets up
/// every triangle it is given before it finds one empty, so they are left out of what is uploaded.
/// Asked triangle by triangle, so an upload (a body coming into view in play) needs no index list
/// of its own.
/// </summary>
internal readonly struct DegenerateTriangles
{
    /// <summary>Thinner than this share of the mesh's size a triangle is empty at any zoom the game has.</summary>
    private const float ThinnestShare = 1e-6f;

    private readonly Vector3[] vertices;
    private readonly int[] triangles;
    private readonly float thinnest;

    public DegenerateTriangles(Vector3[] vertices, int[] triangles)
    {
        this.vertices = vertices;
        this.triangles = triangles;
        thinnest = vertices.Length == 0 ? 0 : ThinnestShare * Size(vertices);
    }

    /// <summary>Whether the triangle starting at index <paramref name="t"/> of the list is kept.</summary>
    public bool Keeps(int t) =>
        vertices.Length == 0 || !IsEmpty(vertices, triangles[t], triangles[t + 1], triangles[t + 2], thinnest);

    /// <summary>How many triangles are kept.</summary>
    public int KeptCount()
    {
        int kept = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
            if (Keeps(t)) kept++;
        return kept;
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
