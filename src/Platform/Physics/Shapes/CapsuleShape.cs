using System.Numerics;

namespace Platform.Physics.Shapes;

/// <summary>
/// A segment A–B swept by a radius, in world space: a capsule, or a sphere when A equals B.
/// Sphere, capsule and character-controller colliders all reduce to this.
/// </summary>
internal readonly struct CapsuleShape(Vector3 a, Vector3 b, float radius)
{
    public readonly Vector3 A = a;
    public readonly Vector3 B = b;
    public readonly float Radius = radius;

    public Bounds Bounds => Bounds.FromMinMax(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));

    public bool Contains(Vector3 p) => Vector3.DistanceSquared(p, SegmentMath.ClosestPoint(p, A, B)) <= Radius * Radius;

    public Vector3 ClosestPoint(Vector3 p)
    {
        var s = SegmentMath.ClosestPoint(p, A, B);
        var d = p - s;
        float length = d.Length();
        return length <= Radius ? p : s + d * (Radius / length);
    }

    /// <summary>Entry point of a ray that starts outside; <paramref name="direction"/> is a unit vector.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = default;
        if (Contains(origin)) return false;
        // Solve from the point of the ray nearest the shape: from a far origin the quadratics lose
        // every digit that matters to cancellation (a shot from 400 m at a 6 cm arm).
        float shift = Vector3.Dot((A + B) * 0.5f - origin, direction);
        var near = origin + direction * shift;
        float earliest = -shift;
        float best = float.PositiveInfinity;
        if (TryCylinder(near, direction, earliest, out float tc)) best = tc;
        if (TrySphere(near, direction, A, earliest, out float ta) && ta < best) best = ta;
        if (TrySphere(near, direction, B, earliest, out float tb) && tb < best) best = tb;
        if (float.IsPositiveInfinity(best)) return false; // missed (and an unlimited ray must not call that a hit)
        best += shift;
        if (!(best <= maxDistance)) return false;
        distance = best;
        var point = origin + direction * best;
        normal = SafeNormal(point - SegmentMath.ClosestPoint(point, A, B), -direction);
        return true;
    }

    /// <summary>Overlap with another swept segment; the contact pushes the other one out of this one.</summary>
    public bool Contact(Vector3 otherA, Vector3 otherB, float otherRadius, out ShapeContact contact)
    {
        SegmentMath.ClosestPoints(A, B, otherA, otherB, out var onThis, out var onOther);
        float reach = Radius + otherRadius;
        var d = onOther - onThis;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared >= reach * reach)
        {
            contact = default;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        var n = SafeNormal(d, SegmentMath.AnyPerpendicular(B - A));
        contact = new ShapeContact(onOther - n * otherRadius, n, reach - distance);
        return true;
    }

    /// <summary>How deep a point lies inside; the contact pushes the point out.</summary>
    public bool PointContact(Vector3 p, out ShapeContact contact) => Contact(p, p, 0f, out contact);

    private bool TryCylinder(Vector3 origin, Vector3 direction, float earliest, out float t)
    {
        // Ray against the infinite cylinder about A–B, kept only where it lies between the caps.
        t = 0;
        var ba = B - A;
        float baba = ba.LengthSquared();
        if (baba < 1e-12f) return false;
        var oa = origin - A;
        float bard = Vector3.Dot(ba, direction);
        float baoa = Vector3.Dot(ba, oa);
        float k2 = baba - bard * bard;
        if (k2 < 1e-9f * baba) return false; // parallel to the axis: only the caps can be struck
        float k1 = baba * Vector3.Dot(oa, direction) - baoa * bard;
        float k0 = baba * oa.LengthSquared() - baoa * baoa - Radius * Radius * baba;
        float h = k1 * k1 - k2 * k0;
        if (h < 0) return false;
        t = (-k1 - MathF.Sqrt(h)) / k2;
        float y = baoa + t * bard;
        return t >= earliest && y > 0 && y < baba;
    }

    private bool TrySphere(Vector3 origin, Vector3 direction, Vector3 center, float earliest, out float t)
    {
        var oc = origin - center;
        float b = Vector3.Dot(oc, direction);
        float c = oc.LengthSquared() - Radius * Radius;
        float h = b * b - c;
        t = h >= 0 ? -b - MathF.Sqrt(h) : 0;
        return h >= 0 && t >= earliest;
    }

    private static Vector3 SafeNormal(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-7f ? v / length : Vector3.Normalize(fallback);
    }
}
