using System.Numerics;

namespace Platform.Physics;

/// <summary>An axis-aligned box in world space (what a collider occupies, fattened or not).</summary>
public struct Bounds
{
    public Vector3 Min;
    public Vector3 Max;

    public Bounds(Vector3 center, Vector3 size)
    {
        var half = Vector3.Abs(size) * 0.5f;
        Min = center - half;
        Max = center + half;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new() { Min = min, Max = max };

    public readonly Vector3 Center => (Min + Max) * 0.5f;
    public readonly Vector3 Size => Max - Min;
    public readonly Vector3 Extents => (Max - Min) * 0.5f;

    public readonly bool Contains(Vector3 p) =>
        p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;

    public readonly bool Contains(in Bounds other) =>
        other.Min.X >= Min.X && other.Min.Y >= Min.Y && other.Min.Z >= Min.Z
        && other.Max.X <= Max.X && other.Max.Y <= Max.Y && other.Max.Z <= Max.Z;

    public readonly bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y
        && Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public readonly Bounds Expanded(float margin) => FromMinMax(Min - new Vector3(margin), Max + new Vector3(margin));

    public readonly Bounds Union(in Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public void Encapsulate(Vector3 p)
    {
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
    }

    /// <summary>Half the surface area: the cost the broad phase minimises.</summary>
    internal readonly float HalfArea
    {
        get
        {
            var d = Max - Min;
            return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
        }
    }

    /// <summary>
    /// Slab test of a ray given by its origin and inverse direction (see <see cref="SafeInverse"/>);
    /// <paramref name="tEnter"/> is where it enters (0 when it starts inside).
    /// </summary>
    internal readonly bool IntersectRay(Vector3 origin, Vector3 inverseDirection, float maxDistance, out float tEnter)
    {
        var t1 = (Min - origin) * inverseDirection;
        var t2 = (Max - origin) * inverseDirection;
        var tSmall = Vector3.Min(t1, t2);
        var tLarge = Vector3.Max(t1, t2);
        tEnter = MathF.Max(MathF.Max(tSmall.X, tSmall.Y), MathF.Max(tSmall.Z, 0f));
        float tExit = MathF.Min(MathF.Min(tLarge.X, tLarge.Y), MathF.Min(tLarge.Z, maxDistance));
        return tEnter <= tExit;
    }

    /// <summary>
    /// 1 / direction with zero components made huge but finite, so a slab test never computes
    /// 0 × ∞ (NaN) for a ray that runs along a box face.
    /// </summary>
    internal static Vector3 SafeInverse(Vector3 d) => new(SafeInverse(d.X), SafeInverse(d.Y), SafeInverse(d.Z));

    private static float SafeInverse(float v) => MathF.Abs(v) < 1e-30f ? (v < 0 ? -1e30f : 1e30f) : 1f / v;

    public override readonly string ToString() => $"Bounds(min {Min}, max {Max})";
}
