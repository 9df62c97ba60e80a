using System.Numerics;
using Platform.Core;

namespace Platform.Paths;

/// <summary>
/// An authored route: straight legs through ordered points, either the object's children (in
/// sibling order, so the route can be laid out and moved in the scene) or a list of points in the
/// object's local space. A closed path has a last leg back to its first point. Lengths are worked
/// out again only when a point or the path's placement changed.
/// </summary>
public sealed class WaypointPath : Component
{
    private Vector3[] localPoints = [];
    private bool closed;
    [NotCopied] private readonly List<Vector3> world = new();
    [NotCopied] private readonly List<float> distanceAt = new();
    [NotCopied] private long builtSignature = long.MinValue;

    /// <summary>Use the children's positions as the points (true by default when points were never set).</summary>
    public bool UseChildren { get; set; } = true;

    public bool Closed { get => closed; set { closed = value; builtSignature = long.MinValue; } }

    /// <summary>Sets the points (local to the path's object) and stops using children.</summary>
    public void SetPoints(IEnumerable<Vector3> points)
    {
        localPoints = points.ToArray();
        UseChildren = false;
        builtSignature = long.MinValue;
    }

    public int PointCount
    {
        get
        {
            Refresh();
            return world.Count;
        }
    }

    /// <summary>Metres along every leg (closing leg included when closed).</summary>
    public float Length
    {
        get
        {
            Refresh();
            return distanceAt.Count == 0 ? 0 : distanceAt[^1];
        }
    }

    /// <summary>World position of point <paramref name="index"/>.</summary>
    public Vector3 GetPoint(int index)
    {
        Refresh();
        return world[index];
    }

    /// <summary>The world point <paramref name="distance"/> metres along the path (clamped to its ends; wrapped when closed).</summary>
    public Vector3 GetPointAtDistance(float distance) => Locate(distance, out var point, out _) ? point : Transform.Position;

    /// <summary>The unit direction of travel at <paramref name="distance"/> metres along the path.</summary>
    public Vector3 GetDirectionAtDistance(float distance) => Locate(distance, out _, out var direction) ? direction : Transform.Forward;

    internal bool Locate(float distance, out Vector3 point, out Vector3 direction)
    {
        Refresh();
        point = default;
        direction = Vector3.UnitZ;
        int n = world.Count;
        if (n == 0) return false;
        point = world[0];
        float length = distanceAt[^1];
        if (n == 1 || length <= 0) return true;
        distance = closed ? Wrap(distance, length) : Math.Clamp(distance, 0, length);
        int leg = LegAt(distance);
        var from = world[leg];
        var to = world[(leg + 1) % n];
        float legLength = distanceAt[leg + 1] - distanceAt[leg];
        float f = legLength > 0 ? (distance - distanceAt[leg]) / legLength : 0;
        point = Vector3.Lerp(from, to, f);
        if (legLength > 0) direction = (to - from) / legLength;
        return true;
    }

    private int LegAt(float distance)
    {
        int lo = 0, hi = distanceAt.Count - 1; // distanceAt[i] is where leg i starts
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distanceAt[mid] <= distance) lo = mid; else hi = mid;
        }
        return lo;
    }

    private static float Wrap(float d, float length)
    {
        float w = d % length;
        return w < 0 ? w + length : w;
    }

    private void Refresh()
    {
        long signature = Signature();
        if (signature == builtSignature) return;
        builtSignature = signature;
        world.Clear();
        if (UseChildren)
            for (int i = 0; i < Transform.ChildCount; i++) world.Add(Transform.GetChild(i).Position);
        else
            foreach (var p in localPoints) world.Add(Transform.TransformPoint(p));
        distanceAt.Clear();
        distanceAt.Add(0);
        int legs = closed && world.Count > 1 ? world.Count : world.Count - 1;
        for (int i = 0; i < legs; i++)
            distanceAt.Add(distanceAt[^1] + Vector3.Distance(world[i], world[(i + 1) % world.Count]));
    }

    /// <summary>Changes whenever a point can have moved: the path's placement, its children's placements or their number.</summary>
    private long Signature()
    {
        long s = Transform.PlacementVersion * 31L + (UseChildren ? 1 : 2) + localPoints.Length * 7919L;
        if (!UseChildren) return s;
        // Indexed: this runs every frame for every follower, and a foreach over the children would allocate.
        for (int i = 0; i < Transform.ChildCount; i++) s = s * 131 + Transform.GetChild(i).PlacementVersion + 1;
        return s + Transform.ChildCount * 104729L;
    }
}
