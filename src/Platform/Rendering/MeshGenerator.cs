using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The primitive shapes everything in the game is built from, each centred on its origin. Round
/// shapes are made by turning a profile around the Y axis, so sphere, capsule and cylinder share
/// one routine.
/// </summary>
public static class MeshGenerator
{
    // The detail of the round shapes' coarse stand-ins: drawn only a few pixels across, where the
    // corners of eight slices are well under a pixel from the true outline.
    private const int CoarseRings = 6, CoarseSlices = 8, CoarseCapRings = 2;

    /// <summary>A box of the given full size: 24 vertices (4 per face, so edges stay sharp), 12 triangles.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        AddBoxFace(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, h);
        AddBoxFace(b, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, h);
        AddBoxFace(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, h);
        AddBoxFace(b, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ, h);
        AddBoxFace(b, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY, h);
        AddBoxFace(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, h);
        return b.ToMesh(MeshKind.Box, "Box");
    }

    public static Mesh Box(float width, float height, float depth) => Box(new Vector3(width, height, depth));

    /// <summary>A sphere of <paramref name="rings"/> bands from pole to pole and <paramref name="slices"/> around.</summary>
    public static Mesh Sphere(float radius = 0.5f, int rings = 12, int slices = 18)
    {
        var mesh = SphereOf(radius, rings, slices);
        if (rings > CoarseRings || slices > CoarseSlices) mesh.Coarse = SphereOf(radius, Math.Min(rings, CoarseRings), Math.Min(slices, CoarseSlices));
        return mesh;
    }

    private static Mesh SphereOf(float radius, int rings, int slices)
    {
        RequireDetail(rings, 2, slices);
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= rings; i++)
        {
            float phi = -MathF.PI / 2 + MathF.PI * i / rings;
            profile.Add(new ProfilePoint(radius * MathF.Cos(phi), radius * MathF.Sin(phi), MathF.Cos(phi), MathF.Sin(phi), (float)i / rings));
        }
        var b = new MeshBuilder();
        Lathe(b, profile, slices);
        return b.ToMesh(MeshKind.Sphere, "Sphere");
    }

    /// <summary>A capsule standing on Y: <paramref name="height"/> is the whole length, caps included.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int slices = 16, int capRings = 6)
    {
        var mesh = CapsuleOf(radius, height, slices, capRings);
        if (slices > CoarseSlices || capRings > CoarseCapRings) mesh.Coarse = CapsuleOf(radius, height, Math.Min(slices, CoarseSlices), Math.Min(capRings, CoarseCapRings));
        return mesh;
    }

    private static Mesh CapsuleOf(float radius, float height, int slices, int capRings)
    {
        RequireDetail(capRings, 1, slices);
        if (height < 2 * radius) height = 2 * radius; // no shorter than its two caps
        float halfStraight = height / 2 - radius;
        var profile = new List<ProfilePoint>();
        for (int half = 0; half < 2; half++)
        {
            float centreY = half == 0 ? -halfStraight : halfStraight;
            for (int i = 0; i <= capRings; i++)
            {
                float phi = half == 0 ? -MathF.PI / 2 + MathF.PI / 2 * i / capRings : MathF.PI / 2 * i / capRings;
                float y = centreY + radius * MathF.Sin(phi);
                profile.Add(new ProfilePoint(radius * MathF.Cos(phi), y, MathF.Cos(phi), MathF.Sin(phi), y / height + 0.5f));
            }
        }
        var b = new MeshBuilder();
        Lathe(b, profile, slices);
        return b.ToMesh(MeshKind.Capsule, "Capsule");
    }

    /// <summary>A closed cylinder standing on Y, centred: side plus two flat caps.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int slices = 18)
    {
        var mesh = CylinderOf(radius, height, slices);
        if (slices > CoarseSlices) mesh.Coarse = CylinderOf(radius, height, CoarseSlices);
        return mesh;
    }

    private static Mesh CylinderOf(float radius, float height, int slices)
    {
        RequireDetail(1, 1, slices);
        float h = height / 2;
        var b = new MeshBuilder();
        Lathe(b, [new ProfilePoint(radius, -h, 1, 0, 0), new ProfilePoint(radius, h, 1, 0, 1)], slices);
        AddDisc(b, radius, h, up: true, slices);
        AddDisc(b, radius, -h, up: false, slices);
        return b.ToMesh(MeshKind.Cylinder, "Cylinder");
    }

    /// <summary>A flat ground facing +Y, <paramref name="width"/> along X and <paramref name="depth"/> along Z, split into a grid.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int segmentsX = 1, int segmentsZ = 1)
    {
        if (segmentsX < 1 || segmentsZ < 1) throw new ArgumentOutOfRangeException(nameof(segmentsX), $"A plane needs at least one segment each way, not {segmentsX}x{segmentsZ}.");
        var b = new MeshBuilder();
        for (int z = 0; z <= segmentsZ; z++)
            for (int x = 0; x <= segmentsX; x++)
            {
                float u = (float)x / segmentsX, v = (float)z / segmentsZ;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        int row = segmentsX + 1;
        for (int z = 0; z < segmentsZ; z++)
            for (int x = 0; x < segmentsX; x++)
            {
                int i = z * row + x;
                b.AddQuad(i, i + 1, i + row + 1, i + row);
            }
        return b.ToMesh(MeshKind.Plane, "Plane");
    }

    /// <summary>A rectangle in the XY plane facing −Z, that is towards a camera that looks along +Z at it.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        float w = width / 2, h = height / 2;
        var n = -Vector3.UnitZ;
        int a = b.AddVertex(new Vector3(-w, -h, 0), n, new Vector2(0, 0));
        int c = b.AddVertex(new Vector3(w, -h, 0), n, new Vector2(1, 0));
        int d = b.AddVertex(new Vector3(w, h, 0), n, new Vector2(1, 1));
        int e = b.AddVertex(new Vector3(-w, h, 0), n, new Vector2(0, 1));
        b.AddQuad(a, c, d, e);
        return b.ToMesh(MeshKind.Quad, "Quad");
    }

    private readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY, float V);

    /// <summary>Turns a profile (bottom to top) around Y; the seam repeats its column so texture u runs 0..1.</summary>
    private static void Lathe(MeshBuilder b, IReadOnlyList<ProfilePoint> profile, int slices)
    {
        int first = b.VertexCount;
        foreach (var p in profile)
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                float sin = MathF.Sin(theta), cos = MathF.Cos(theta);
                b.AddVertex(new Vector3(p.Radius * sin, p.Y, p.Radius * cos),
                    new Vector3(p.NormalRadial * sin, p.NormalY, p.NormalRadial * cos), new Vector2((float)s / slices, p.V));
            }
        int row = slices + 1;
        for (int r = 0; r < profile.Count - 1; r++)
            for (int s = 0; s < slices; s++)
            {
                int i = first + r * row + s;
                b.AddQuad(i, i + 1, i + row + 1, i + row);
            }
    }

    private static void AddDisc(MeshBuilder b, float radius, float y, bool up, int slices)
    {
        var n = up ? Vector3.UnitY : -Vector3.UnitY;
        int centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float theta = 2 * MathF.PI * s / slices;
            float sin = MathF.Sin(theta), cos = MathF.Cos(theta);
            b.AddVertex(new Vector3(radius * sin, y, radius * cos), n, new Vector2(0.5f + 0.5f * sin, 0.5f + 0.5f * cos));
        }
        for (int s = 0; s < slices; s++) b.AddTriangle(centre, first + s, first + s + 1);
    }

    private static void AddBoxFace(MeshBuilder b, Vector3 normal, Vector3 right, Vector3 up, Vector3 half)
    {
        var centre = normal * half;
        var r = right * half;
        var u = up * half;
        int a = b.AddVertex(centre - r - u, normal, new Vector2(0, 0));
        int c = b.AddVertex(centre + r - u, normal, new Vector2(1, 0));
        int d = b.AddVertex(centre + r + u, normal, new Vector2(1, 1));
        int e = b.AddVertex(centre - r + u, normal, new Vector2(0, 1));
        b.AddQuad(a, c, d, e);
    }

    private static void RequireDetail(int rings, int minRings, int slices)
    {
        if (rings < minRings || slices < 3)
            throw new ArgumentOutOfRangeException(nameof(rings), $"Too little detail for a mesh: {rings} rings (at least {minRings}), {slices} slices (at least 3).");
    }
}
