/*
 * Answers point, ray, rounded-segment and box-against-box queries for a rotated box. Most queries
 * go through ToLocal into the box's own frame, where the box is simply -Half to Half on each axis,
 * and results return through FromLocal or Axis. Contact uses GoldenSection, guided by Cost, to
 * find the nearest point of a segment or, once the segment reaches inside, the deepest one, which
 * PointContact then resolves. Overlaps stays in world space and compares projected radii. The
 * projections onto the axes only work if these are unit length and perpendicular, so the rotation
 * must be a unit quaternion.
 */
using System.Numerics;

namespace Platform.Physics.Shapes;

/// <summary>A box in world space: centre, three unit axes and the half size along each.</summary>
internal readonly struct OrientedBox
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Half;

    public OrientedBox(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // Sizes are made non-negative because the clamps and comparisons need -Half to be no
        // greater than Half.
        Half = Vector3.Abs(half);
    }

    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 FromLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;

    private Vector3 DirectionToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    private Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public Bounds Bounds
    {
        get
        {
            // Each axis adds its absolute share to the world extent: a box with half size 1 turned
            // 45° about Y reaches 0.707 + 0.707 = 1.414 along world x.
            var extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return Bounds.FromMinMax(Center - extent, Center + extent);
        }
    }

    public bool Contains(Vector3 p)
    {
        var l = Vector3.Abs(ToLocal(p));
        return l.X <= Half.X && l.Y <= Half.Y && l.Z <= Half.Z;
    }

    public Vector3 ClosestPoint(Vector3 p) => FromLocal(Vector3.Clamp(ToLocal(p), -Half, Half));

    /// <summary>Entry point of a ray that starts outside; <paramref name="direction"/> is a unit vector.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var o = ToLocal(origin);
        var d = DirectionToLocal(direction);
        // The ray is inside the box between its last entry and its first exit over the three pairs
        // of faces. From x = -5 moving at +1 with half size 1, the x pair gives 4 and 6.
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        bool outside = false;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = Half[i];
            if (MathF.Abs(oi) > hi) outside = true;
            // A ray parallel to a pair of faces either runs outside them and misses, or is not
            // limited by them. Leaving here also avoids a division by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter) { tEnter = t1; enterAxis = i; }
            if (t2 < tExit) tExit = t2;
        }
        // A start inside or on the box gives no hit, and neither does a box behind the origin or
        // beyond maxDistance.
        if (!outside || enterAxis < 0 || tEnter > tExit || tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        // The normal faces against the ray: moving along +X it enters through the -X face.
        normal = Axis(enterAxis) * (d[enterAxis] > 0 ? -1f : 1f);
        return true;
    }

    /// <summary>How deep a point lies inside; the contact pushes the point out through the nearest face.</summary>
    public bool PointContact(Vector3 p, out ShapeContact contact)
    {
        var l = ToLocal(p);
        // Distance to the nearer face on each axis, negative when the point is beyond it.
        var gap = Half - Vector3.Abs(l);
        if (gap.X < 0 || gap.Y < 0 || gap.Z < 0)
        {
            contact = default;
            return false;
        }
        // The smallest gap is the shortest way out, with ties going to X, then Y. For half sizes
        // (2, 1, 3) and local point (1.5, 0.2, 0) the gaps are 0.5, 0.8 and 3, so it leaves along
        // +X with depth 0.5.
        int axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        var n = Axis(axis) * (l[axis] >= 0 ? 1f : -1f);
        contact = new ShapeContact(p, n, gap[axis]);
        return true;
    }

    /// <summary>Overlap with a swept segment; the contact pushes the segment's shape out of the box.</summary>
    public bool Contact(Vector3 a, Vector3 b, float radius, out ShapeContact contact)
    {
        var la = ToLocal(a);
        var lb = ToLocal(b);
        // Distance to a box is convex along a segment, so a golden-section search finds its minimum.
        float t = GoldenSection(la, lb, minimiseOutsideDistance: true);
        var s = Vector3.Lerp(la, lb, t);
        var q = Vector3.Clamp(s, -Half, Half);
        float outsideSquared = Vector3.DistanceSquared(s, q);
        // Below this the point is within a millionth of the box, too close for its offset to give
        // a reliable normal, so the inside case takes over.
        if (outsideSquared > 1e-12f)
        {
            // Merely touching at exactly the radius is not a contact.
            if (outsideSquared >= radius * radius)
            {
                contact = default;
                return false;
            }
            float outside = MathF.Sqrt(outsideSquared);
            var n = Vector3.Normalize(FromLocal(s) - FromLocal(q));
            // The point lies on the round shape's surface, on the side facing the box. With radius
            // 0.5 and the segment 0.3 away, the depth is 0.2.
            contact = new ShapeContact(FromLocal(s) - n * radius, n, radius - outside);
            return true;
        }
        // The segment reaches into the box: push out its deepest point (depth inside is concave along it).
        t = GoldenSection(la, lb, minimiseOutsideDistance: false);
        var deepest = FromLocal(Vector3.Lerp(la, lb, t));
        PointContact(deepest, out var inner);
        // The whole radius must clear the face as well, so a segment 0.2 deep with radius 0.5 has
        // to move 0.7.
        contact = new ShapeContact(deepest - inner.Normal * radius, inner.Normal, inner.Depth + radius);
        return true;
    }

    /// <summary>Separating-axis test of two boxes (15 axes).</summary>
    public bool Overlaps(in OrientedBox other)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = AxisX; axes[1] = AxisY; axes[2] = AxisZ;
        axes[3] = other.AxisX; axes[4] = other.AxisY; axes[5] = other.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(Axis(i), other.Axis(j));
                // Nearly parallel edges give a cross product close to zero, which cannot separate
                // anything, so it is left out and n counts the axes in use.
                if (c.LengthSquared() > 1e-10f) axes[n++] = c;
            }
        var between = other.Center - Center;
        for (int i = 0; i < n; i++)
        {
            var axis = axes[i];
            float distance = MathF.Abs(Vector3.Dot(between, axis));
            // The cross products are not normalised, but both sides scale with the axis length, so
            // the comparison holds. Boxes that just touch count as overlapping.
            if (distance > ProjectedRadius(axis) + other.ProjectedRadius(axis)) return false;
        }
        return true;
    }

    private float ProjectedRadius(Vector3 axis) =>
        Half.X * MathF.Abs(Vector3.Dot(AxisX, axis)) + Half.Y * MathF.Abs(Vector3.Dot(AxisY, axis)) + Half.Z * MathF.Abs(Vector3.Dot(AxisZ, axis));

    /// <summary>
    /// Bits 0, 1 and 2 of the index choose the positive side of X, Y and Z: 5 is +X, -Y, +Z.
    /// </summary>
    public Vector3 Corner(int index) => FromLocal(new Vector3(
        (index & 1) == 0 ? -Half.X : Half.X, (index & 2) == 0 ? -Half.Y : Half.Y, (index & 4) == 0 ? -Half.Z : Half.Z));

    private float GoldenSection(Vector3 la, Vector3 lb, bool minimiseOutsideDistance)
    {
        // With this ratio one inner point of the old interval is also an inner point of the new
        // one, so each round needs just one new Cost.
        const float InverseGolden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - InverseGolden * (hi - lo), x2 = lo + InverseGolden * (hi - lo);
        float f1 = Cost(la, lb, x1, minimiseOutsideDistance), f2 = Cost(la, lb, x2, minimiseOutsideDistance);
        // Each round keeps 0.618 of the interval, so 24 rounds narrow it to about 0.00001 of the
        // segment.
        for (int i = 0; i < 24; i++)
        {
            // Cost has a single valley along the segment, so when x1 is no worse than x2 a minimum
            // lies below x2 and the part above can go.
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - InverseGolden * (hi - lo);
                f1 = Cost(la, lb, x1, minimiseOutsideDistance);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + InverseGolden * (hi - lo);
                f2 = Cost(la, lb, x2, minimiseOutsideDistance);
            }
        }
        float mid = (lo + hi) * 0.5f;
        // The ends are candidates too: the search narrows onto an interior point only.
        float best = mid, bestCost = Cost(la, lb, mid, minimiseOutsideDistance);
        float c0 = Cost(la, lb, 0f, minimiseOutsideDistance), c1 = Cost(la, lb, 1f, minimiseOutsideDistance);
        if (c0 < bestCost) { best = 0f; bestCost = c0; }
        if (c1 < bestCost) best = 1f;
        return best;
    }

    private float Cost(Vector3 la, Vector3 lb, float t, bool outsideDistance)
    {
        var s = Vector3.Lerp(la, lb, t);
        if (outsideDistance) return Vector3.DistanceSquared(s, Vector3.Clamp(s, -Half, Half));
        var gap = Half - Vector3.Abs(s);
        // Depth is negated so that the same minimising search finds the deepest point. A point
        // outside gets a positive cost.
        return -MathF.Min(gap.X, MathF.Min(gap.Y, gap.Z));
    }
}
