/*
 * Answers height, containment and ray queries for a patch of ground, sampled or flat. The
 * constructor settles the samples and their height range, from which LocalBounds is built.
 * TrySample finds the cell under a point and solves the plane of one of its triangles, and
 * Contains builds on that. Raycast clips the ray to the bounds, then walks the cells beneath it
 * and lets HitCell test both triangles of each. Both routes get their triangles from CellTriangle,
 * so they must keep sharing it for sampled heights and ray hits to agree.
 */
using System.Numerics;

namespace Platform.Physics.Shapes;

/// <summary>
/// A height surface in its own local space: a rectangle of <see cref="SizeX"/> × <see cref="SizeZ"/>
/// metres centred on the origin, with heights sampled on a regular grid (two triangles per cell);
/// no samples means flat at height 0. What lies below the surface, down to
/// <see cref="Thickness"/> under the lowest sample, counts as solid.
/// </summary>
internal sealed class HeightGrid
{
    /// <summary>
    /// Null stands for flat ground. The array is held by reference while MinHeight and MaxHeight
    /// are computed once, so samples must not be changed in place afterwards.
    /// </summary>
    private readonly float[,]? heights; // [row along z, column along x]

    public HeightGrid(float sizeX, float sizeZ, float[,]? heights, float thickness)
    {
        // The lower limit keeps the cell sizes above zero, because TrySample and Raycast divide by
        // them.
        SizeX = MathF.Max(sizeX, 1e-3f);
        SizeZ = MathF.Max(sizeZ, 1e-3f);
        Thickness = MathF.Max(thickness, 0f);
        // A cell needs two samples each way, so a smaller array is ignored and the ground is flat.
        if (heights is { } h && h.GetLength(0) >= 2 && h.GetLength(1) >= 2) this.heights = h;
        MinHeight = float.PositiveInfinity;
        MaxHeight = float.NegativeInfinity;
        if (this.heights is null) MinHeight = MaxHeight = 0;
        else
            foreach (var v in this.heights)
            {
                MinHeight = MathF.Min(MinHeight, v);
                MaxHeight = MathF.Max(MaxHeight, v);
            }
    }

    public float SizeX { get; }
    public float SizeZ { get; }
    public float Thickness { get; }
    public float MinHeight { get; }
    public float MaxHeight { get; }

    /// <summary>
    /// Cells lie between samples: 5 columns across 100 m give 4 cells of 25 m. Flat ground counts
    /// as one cell, which keeps CellX and CellZ finite.
    /// </summary>
    private int Columns => heights is null ? 1 : heights.GetLength(1) - 1;
    private int Rows => heights is null ? 1 : heights.GetLength(0) - 1;
    private float CellX => SizeX / Columns;
    private float CellZ => SizeZ / Rows;

    public Bounds LocalBounds => Bounds.FromMinMax(
        new Vector3(-SizeX / 2, MinHeight - Thickness, -SizeZ / 2), new Vector3(SizeX / 2, MaxHeight, SizeZ / 2));

    public bool Covers(float x, float z) => MathF.Abs(x) <= SizeX / 2 && MathF.Abs(z) <= SizeZ / 2;

    /// <summary>Height and upward normal of the surface above (x, z); false outside the rectangle.</summary>
    public bool TrySample(float x, float z, out float height, out Vector3 normal)
    {
        height = 0;
        normal = Vector3.UnitY;
        if (!Covers(x, z)) return false;
        if (heights is null) return true;
        // The far edge belongs to the last cell: with 4 columns, x = SizeX / 2 gives 4, which is
        // cut to 3.9999, so cx is 3 and cx + 1 is still a valid sample.
        float gx = Math.Clamp((x + SizeX / 2) / CellX, 0, Columns - 1e-4f);
        float gz = Math.Clamp((z + SizeZ / 2) / CellZ, 0, Rows - 1e-4f);
        int cx = (int)gx, cz = (int)gz;
        float fx = gx - cx, fz = gz - cz;
        // The diagonal runs from the cell's low corner to its high one, so fx = 0.2, fz = 0.7
        // falls in the upper triangle. On the diagonal itself both triangles give the same height.
        CellTriangle(cx, cz, upper: fz > fx, out var p0, out var p1, out var p2);
        normal = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        // The winding from CellTriangle yields a downward cross product, so it is turned up here.
        // Y cannot be zero for a triangle with area on the ground plane, which the division below
        // needs.
        if (normal.Y < 0) normal = -normal;
        // Plane through the triangle, solved for y.
        height = p0.Y - (normal.X * (x - p0.X) + normal.Z * (z - p0.Z)) / normal.Y;
        return true;
    }

    /// <summary>
    /// The underside is level and does not follow the surface: with a lowest sample of -2 and a
    /// thickness of 5, the solid reaches down to -7 even beneath a hill.
    /// </summary>
    public bool Contains(Vector3 p) =>
        TrySample(p.X, p.Z, out float h, out _) && p.Y <= h && p.Y >= MinHeight - Thickness;

    /// <summary>
    /// First crossing of the surface by a ray in local space, walking the grid cells under the
    /// ray's path. The direction need not be unit length: the result is in its own parameter.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxT, out float t, out Vector3 normal)
    {
        t = 0;
        normal = Vector3.UnitY;
        var box = LocalBounds;
        if (!box.IntersectRay(origin, Bounds.SafeInverse(direction), maxT, out float tStart)) return false;
        // A ray that starts in the solid reports no hit.
        if (Contains(origin)) return false;
        if (heights is null) return RaycastFlat(origin, direction, maxT, out t);
        float tEnd = ExitParameter(box, origin, direction, maxT);
        // Step through cells along the ray's ground track (2D DDA) and test the cell's two triangles.
        var start = origin + direction * tStart;
        // Entering on the far edge gives an index equal to Columns, which the clamp brings back to
        // the last cell.
        int cx = Math.Clamp((int)((start.X + SizeX / 2) / CellX), 0, Columns - 1);
        int cz = Math.Clamp((int)((start.Z + SizeZ / 2) / CellZ), 0, Rows - 1);
        int stepX = direction.X > 0 ? 1 : -1, stepZ = direction.Z > 0 ? 1 : -1;
        // The tNext values are the ray parameters of the next grid line on each axis, and the
        // tDelta values are the cost of one whole cell. An axis the ray does not move along gets
        // infinity and is never stepped.
        float tNextX = NextBoundary(origin.X, direction.X, cx, stepX, CellX, SizeX);
        float tNextZ = NextBoundary(origin.Z, direction.Z, cz, stepZ, CellZ, SizeZ);
        float tDeltaX = MathF.Abs(direction.X) < 1e-12f ? float.PositiveInfinity : CellX / MathF.Abs(direction.X);
        float tDeltaZ = MathF.Abs(direction.Z) < 1e-12f ? float.PositiveInfinity : CellZ / MathF.Abs(direction.Z);
        for (int guard = 0; guard < Columns + Rows + 2; guard++)
        {
            // Cells are visited in ray order, so the first one with a hit holds the nearest
            // crossing.
            if (HitCell(cx, cz, origin, direction, maxT, out t, out normal)) return true;
            if (MathF.Min(tNextX, tNextZ) > tEnd) return false;
            if (tNextX < tNextZ) { cx += stepX; tNextX += tDeltaX; }
            else { cz += stepZ; tNextZ += tDeltaZ; }
            if (cx < 0 || cz < 0 || cx >= Columns || cz >= Rows) return false;
        }
        return false;
    }

    private bool RaycastFlat(Vector3 origin, Vector3 direction, float maxT, out float t)
    {
        t = 0;
        if (MathF.Abs(direction.Y) < 1e-12f) return false;
        // The surface is y = 0, so a start at y = 10 with direction.Y = -2 crosses at t = 5.
        t = -origin.Y / direction.Y;
        if (t < 0 || t > maxT) return false;
        var p = origin + direction * t;
        return Covers(p.X, p.Z);
    }

    private static float ExitParameter(in Bounds box, Vector3 origin, Vector3 direction, float maxT)
    {
        var inverse = Bounds.SafeInverse(direction);
        var t1 = (box.Min - origin) * inverse;
        var t2 = (box.Max - origin) * inverse;
        // The larger value per axis is where the ray leaves that pair of faces, and the smallest
        // of these is where it leaves the box: 8, 3 and 12 give 3.
        var large = Vector3.Max(t1, t2);
        return MathF.Min(MathF.Min(large.X, large.Y), MathF.Min(large.Z, maxT));
    }

    private static float NextBoundary(float origin, float direction, int cell, int step, float cellSize, float size)
    {
        if (MathF.Abs(direction) < 1e-12f) return float.PositiveInfinity;
        // With 25 m cells over 100 m, cell 2 spans 0 to 25: a ray going up in x meets 25 next, one
        // going down meets 0.
        float boundary = -size / 2 + (cell + (step > 0 ? 1 : 0)) * cellSize;
        return (boundary - origin) / direction;
    }

    private bool HitCell(int cx, int cz, Vector3 origin, Vector3 direction, float maxT, out float t, out Vector3 normal)
    {
        t = float.PositiveInfinity;
        normal = Vector3.UnitY;
        bool found = false;
        for (int k = 0; k < 2; k++)
        {
            CellTriangle(cx, cz, upper: k == 1, out var p0, out var p1, out var p2);
            // A ray can cross both triangles where the cell folds, so the smaller t wins.
            if (RayTriangle(origin, direction, p0, p1, p2, out float tk) && tk < t && tk <= maxT)
            {
                t = tk;
                found = true;
                normal = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
                if (normal.Y < 0) normal = -normal;
            }
        }
        return found;
    }

    private void CellTriangle(int cx, int cz, bool upper, out Vector3 p0, out Vector3 p1, out Vector3 p2)
    {
        var a = Sample(cx, cz);
        var c = Sample(cx + 1, cz + 1);
        p0 = a;
        if (upper)
        {
            p1 = c;
            p2 = Sample(cx, cz + 1);
        }
        else
        {
            p1 = Sample(cx + 1, cz);
            p2 = c;
        }
    }

    /// <summary>
    /// Needs samples: TrySample and Raycast both return early for flat ground, before any triangle
    /// is built.
    /// </summary>
    private Vector3 Sample(int column, int row) =>
        new(-SizeX / 2 + column * CellX, heights![row, column], -SizeZ / 2 + row * CellZ);

    /// <summary>Möller–Trumbore, both faces.</summary>
    private static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 p0, Vector3 p1, Vector3 p2, out float t)
    {
        t = 0;
        var e1 = p1 - p0;
        var e2 = p2 - p0;
        var p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1f / det;
        var s = origin - p0;
        float u = Vector3.Dot(s, p) * inv;
        // The small tolerance keeps rounding from letting a ray slip between triangles that share
        // an edge.
        if (u < -1e-6f || u > 1 + 1e-6f) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inv;
        if (v < -1e-6f || u + v > 1 + 1e-6f) return false;
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0;
    }
}
