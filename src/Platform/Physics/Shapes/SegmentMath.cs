using System.Numerics;

namespace Platform.Physics.Shapes;

/// <summary>Closest points on segments, the core of every round-shape query.</summary>
internal static class SegmentMath
{
    /// <summary>Parameter in [0, 1] of the point of segment a–b closest to <paramref name="p"/>.</summary>
    public static float ClosestParameter(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-12f) return 0f;
        return Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    public static Vector3 ClosestPoint(Vector3 p, Vector3 a, Vector3 b) => Vector3.Lerp(a, b, ClosestParameter(p, a, b));

    /// <summary>The closest pair of points between segments p1–q1 and p2–q2 (Ericson, Real-Time Collision Detection, 5.1.9).</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        const float Epsilon = 1e-10f;
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Any unit vector at right angles to <paramref name="v"/>, for pushing apart shapes whose centres coincide.</summary>
    public static Vector3 AnyPerpendicular(Vector3 v)
    {
        var axis = MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var p = Vector3.Cross(v, axis);
        return p.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(p);
    }
}
