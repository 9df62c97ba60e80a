using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.Scenes.Environments;

/// <summary>
/// Finds the still world's faces that fight for the same pixels: two front faces turned the same
/// way, lying in one plane (within <see cref="PlaneTolerance"/>) and overlapping over more than a
/// few square centimetres. Under depth testing such pairs flicker in stripes as the camera moves.
/// Faces no camera sees are left out: those under the ground and water (below −0.5 m), and flat
/// undersides (every camera looks at the still world from above or level: from the rifle's
/// vantage point, and the bullet's flight from it).
/// </summary>
internal static class CoplanarFaces
{
    public const float PlaneTolerance = 0.005f;
    private const float MinOverlap = 0.0025f; // 5 × 5 cm: less is float error where faces only touch along an edge

    public readonly record struct Fight(string A, string B, Vector3 Normal, float Offset, float Area, Vector3 Near);

    private readonly record struct Face(int Owner, Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, float Offset);

    /// <summary>Every fighting pair among the opaque static renderers of the scene.</summary>
    public static List<Fight> In(IReadOnlyList<MeshRenderer> renderers)
    {
        var names = new List<string>();
        var groups = new Dictionary<(int, int, int, int), List<Face>>();
        foreach (var r in renderers)
        {
            if (r.mesh is not { } mesh) continue;
            int owner = names.Count;
            names.Add(PathOf(r.Transform));
            var world = r.Transform.LocalToWorld;
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (int i = 0; i < t.Length; i += 3)
            {
                var a = Vector3.Transform(v[t[i]], world);
                var b = Vector3.Transform(v[t[i + 1]], world);
                var c = Vector3.Transform(v[t[i + 2]], world);
                var cross = Vector3.Cross(b - a, c - a);
                if (cross.LengthSquared() < 1e-10f || MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < -0.5f) continue;
                var n = Vector3.Normalize(cross);
                if (n.Y < -0.99f) continue;
                float d = Vector3.Dot(n, a);
                var key = ((int)MathF.Round(n.X * 100), (int)MathF.Round(n.Y * 100), (int)MathF.Round(n.Z * 100), (int)MathF.Floor(d / PlaneTolerance));
                if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<Face>();
                list.Add(new Face(owner, a, b, c, n, d));
            }
        }
        var fights = new List<Fight>();
        var seen = new HashSet<(int, int)>();
        foreach (var (key, faces) in groups)
        {
            if (faces.Count == 0) continue;
            var candidates = new List<Face>(faces);
            if (groups.TryGetValue(key with { Item4 = key.Item4 + 1 }, out var next)) candidates.AddRange(next);
            Compare(faces, candidates, names, fights, seen);
        }
        return fights;
    }

    private static void Compare(List<Face> faces, List<Face> candidates, List<string> names, List<Fight> fights, HashSet<(int, int)> seen)
    {
        var n = faces[0].Normal;
        var u = Vector3.Normalize(Vector3.Cross(MathF.Abs(n.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, n));
        var w = Vector3.Cross(n, u);
        var flat = candidates.Select(f => (Face: f, P: new[] { Flat(f.A, u, w), Flat(f.B, u, w), Flat(f.C, u, w) })).ToList();
        flat.Sort((x, y) => x.P.Min(p => p.X).CompareTo(y.P.Min(p => p.X)));
        for (int i = 0; i < flat.Count; i++)
        {
            float maxX = flat[i].P.Max(p => p.X);
            for (int j = i + 1; j < flat.Count && flat[j].P.Min(p => p.X) < maxX; j++)
            {
                var (fa, pa) = flat[i];
                var (fb, pb) = flat[j];
                if (MathF.Abs(fa.Offset - fb.Offset) > PlaneTolerance || Vector3.Dot(fa.Normal, fb.Normal) < 0.9995f) continue;
                if (!faces.Contains(fa) && !faces.Contains(fb)) continue;
                float area = OverlapArea(pa, pb);
                if (area < MinOverlap) continue;
                var pair = (Math.Min(fa.Owner, fb.Owner), Math.Max(fa.Owner, fb.Owner));
                if (!seen.Add(pair)) continue;
                fights.Add(new Fight(names[fa.Owner], names[fb.Owner], fa.Normal, fa.Offset, area, fa.A));
            }
        }
    }

    private static Vector2 Flat(Vector3 p, Vector3 u, Vector3 w) => new(Vector3.Dot(p, u), Vector3.Dot(p, w));

    /// <summary>The area two triangles share: one clipped by the other's edges.</summary>
    private static float OverlapArea(Vector2[] a, Vector2[] b)
    {
        var poly = new List<Vector2>(Ccw(a));
        var clip = Ccw(b);
        for (int e = 0; e < 3 && poly.Count > 0; e++)
        {
            var p0 = clip[e];
            var p1 = clip[(e + 1) % 3];
            var input = poly;
            poly = new List<Vector2>();
            for (int i = 0; i < input.Count; i++)
            {
                var cur = input[i];
                var prev = input[(i + input.Count - 1) % input.Count];
                bool curIn = Side(p0, p1, cur) >= 0, prevIn = Side(p0, p1, prev) >= 0;
                if (curIn)
                {
                    if (!prevIn) poly.Add(Cross(prev, cur, p0, p1));
                    poly.Add(cur);
                }
                else if (prevIn) poly.Add(Cross(prev, cur, p0, p1));
            }
        }
        float area = 0;
        for (int i = 0; i < poly.Count; i++)
        {
            var p = poly[i];
            var q = poly[(i + 1) % poly.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(area) / 2;
    }

    private static Vector2[] Ccw(Vector2[] t) =>
        Side(t[0], t[1], t[2]) >= 0 ? t : [t[0], t[2], t[1]];

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector2 Cross(Vector2 a, Vector2 b, Vector2 p0, Vector2 p1)
    {
        float da = Side(p0, p1, a), db = Side(p0, p1, b);
        return a + (b - a) * (da / (da - db));
    }

    private static string PathOf(Transform t) => t.Parent is { } p && p.Parent is not null ? $"{PathOf(p)}/{t.Name}" : t.Name;
}
