using System.Numerics;
using Platform.Physics;

namespace Platform.Rendering;

/// <summary>Boxes around meshes: around a set of points, and around a local box once it is placed in the world.</summary>
internal static class BoundsMath
{
    /// <summary>The smallest box holding every point; no points give an empty box at the origin.</summary>
    public static Bounds FromPoints(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return default;
        var box = Bounds.FromMinMax(points[0], points[0]);
        foreach (var p in points) box.Encapsulate(p);
        return box;
    }

    /// <summary>The world box around a local box placed by <paramref name="localToWorld"/>.</summary>
    public static Bounds Transformed(Bounds local, Matrix4x4 localToWorld)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z);
            corners[i] = Vector3.Transform(corner, localToWorld);
        }
        return FromPoints(corners);
    }
}
