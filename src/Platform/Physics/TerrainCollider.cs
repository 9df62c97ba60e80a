using System.Numerics;
using Platform.Core;
using Platform.Physics.Shapes;

namespace Platform.Physics;

/// <summary>
/// Ground for environments: a height surface of <see cref="SizeX"/> × <see cref="SizeZ"/> metres
/// centred on the object, flat unless <see cref="Heights"/> gives samples (rows along local z,
/// columns along local x, in local metres). The ground under the surface is solid down to
/// <see cref="Thickness"/> below its lowest point, so a falling body or character that sinks in
/// is pushed back up.
/// </summary>
public sealed class TerrainCollider : Collider
{
    private float sizeX = 100f;
    private float sizeZ = 100f;
    private float thickness = 5f;
    private float[,]? heights;
    [NotCopied] private HeightGrid? grid;
    [NotCopied] private Matrix4x4 toWorld = Matrix4x4.Identity;
    [NotCopied] private Matrix4x4 toLocal = Matrix4x4.Identity;
    [NotCopied] private Matrix4x4 normalToWorld = Matrix4x4.Identity;
    [NotCopied] private float upScale = 1f;

    public float SizeX { get => sizeX; set { sizeX = value; RebuildGrid(); } }
    public float SizeZ { get => sizeZ; set { sizeZ = value; RebuildGrid(); } }
    public float Thickness { get => thickness; set { thickness = value; RebuildGrid(); } }

    /// <summary>Height samples, at least 2 × 2; null for a flat ground. Assign a new array to change them.</summary>
    public float[,]? Heights { get => heights; set { heights = value; RebuildGrid(); } }

    /// <summary>Fills <see cref="Heights"/> from a function of local (x, z) on a grid of <paramref name="cells"/> × <paramref name="cells"/>.</summary>
    public void SetHeights(int cells, Func<float, float, float> heightAt)
    {
        cells = Math.Max(cells, 1);
        var samples = new float[cells + 1, cells + 1];
        for (int row = 0; row <= cells; row++)
            for (int column = 0; column <= cells; column++)
                samples[row, column] = heightAt(-sizeX / 2 + sizeX * column / cells, -sizeZ / 2 + sizeZ * row / cells);
        Heights = samples;
    }

    /// <summary>World height of the surface above the world point's x and z; false off the ground.</summary>
    public bool TryGetHeight(Vector3 worldPoint, out float worldHeight)
    {
        EnsureWorldShape();
        worldHeight = 0;
        var local = Vector3.Transform(worldPoint, toLocal);
        if (!Grid.TrySample(local.X, local.Z, out float h, out _)) return false;
        worldHeight = Vector3.Transform(new Vector3(local.X, h, local.Z), toWorld).Y;
        return true;
    }

    private HeightGrid Grid => grid ??= new HeightGrid(sizeX, sizeZ, heights, thickness);

    private void RebuildGrid()
    {
        grid = null;
        ShapeChanged();
    }

    private protected override Bounds BuildWorldShape()
    {
        toWorld = Transform.LocalToWorld;
        toLocal = Matrix4x4.Invert(toWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        normalToWorld = Matrix4x4.Transpose(toLocal);
        upScale = MathF.Max(Vector3.TransformNormal(Vector3.UnitY, toWorld).Length(), 1e-6f);
        var local = Grid.LocalBounds;
        var world = Bounds.FromMinMax(new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        for (int i = 0; i < 8; i++)
            world.Encapsulate(Vector3.Transform(new Vector3(
                (i & 1) == 0 ? local.Min.X : local.Max.X, (i & 2) == 0 ? local.Min.Y : local.Max.Y, (i & 4) == 0 ? local.Min.Z : local.Max.Z), toWorld));
        return world;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 unitDirection, float maxDistance, out float distance, out Vector3 normal)
    {
        // The local direction keeps the world ray's parameter, so the hit's t is a world distance.
        var localOrigin = Vector3.Transform(origin, toLocal);
        var localDirection = Vector3.TransformNormal(unitDirection, toLocal);
        normal = Vector3.UnitY;
        if (!Grid.Raycast(localOrigin, localDirection, maxDistance, out distance, out var localNormal)) return false;
        normal = WorldNormal(localNormal);
        return true;
    }

    internal override bool ContainsShapePoint(Vector3 p) => Grid.Contains(Vector3.Transform(p, toLocal));

    /// <summary>Inside: the point; elsewhere the surface point above or below the nearest spot of the rectangle.</summary>
    internal override Vector3 ClosestShapePoint(Vector3 p)
    {
        var local = Vector3.Transform(p, toLocal);
        if (Grid.Contains(local)) return p;
        float x = Math.Clamp(local.X, -Grid.SizeX / 2, Grid.SizeX / 2), z = Math.Clamp(local.Z, -Grid.SizeZ / 2, Grid.SizeZ / 2);
        Grid.TrySample(x, z, out float h, out _);
        float y = Math.Clamp(local.Y, Grid.MinHeight - Grid.Thickness, h);
        return Vector3.Transform(new Vector3(x, y, z), toWorld);
    }

    /// <summary>The lower of the segment's ends decides: a sphere there must sit on the surface.</summary>
    internal override bool RoundContact(Vector3 a, Vector3 b, float radius, out ShapeContact contact)
    {
        bool hitA = EndContact(a, radius, out var contactA);
        bool hitB = EndContact(b, radius, out var contactB);
        contact = hitA && (!hitB || contactA.Depth >= contactB.Depth) ? contactA : contactB;
        return hitA || hitB;
    }

    internal override bool PointContact(Vector3 p, out ShapeContact contact) => EndContact(p, 0f, out contact);

    private bool EndContact(Vector3 center, float radius, out ShapeContact contact)
    {
        contact = default;
        var local = Vector3.Transform(center, toLocal);
        if (!Grid.TrySample(local.X, local.Z, out float h, out var localNormal)) return false;
        float localRadius = radius / upScale;
        if (local.Y < Grid.MinHeight - Grid.Thickness - localRadius) return false;
        // A sphere resting on a slope has its centre radius / cos(slope) above the surface.
        float cos = MathF.Max(localNormal.Y, 0.05f);
        float sink = h + localRadius / cos - local.Y;
        if (sink <= 0) return false;
        var n = WorldNormal(localNormal);
        contact = new ShapeContact(center - n * radius, n, sink * cos * upScale);
        return true;
    }

    private Vector3 WorldNormal(Vector3 localNormal)
    {
        var n = Vector3.TransformNormal(localNormal, normalToWorld);
        float length = n.Length();
        return length > 1e-9f ? n / length : Vector3.UnitY;
    }
}
