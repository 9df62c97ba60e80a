using System.Numerics;
using Game.Options;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// The arrow that points down at a marked target: a square shaft over a four-sided point, tip at
/// the origin. Red, or with the colour-blind-safe palette a bright yellow that no common colour
/// deficiency confuses with the green and brown of the scenery.
/// </summary>
public static class MarkerArrow
{
    public static readonly Color Red = Color.FromBytes(235, 30, 30);
    public static readonly Color SafeYellow = Color.FromBytes(240, 228, 66);

    public static Color ColourFor(MarkerPalette palette) => palette == MarkerPalette.ColourBlindSafe ? SafeYellow : Red;

    private const float HeadHeight = 0.32f;
    private const float HeadHalfWidth = 0.24f;
    private const float ShaftHeight = 0.42f;
    private const float ShaftWidth = 0.14f;

    /// <summary>From the tip to the top of the shaft, metres.</summary>
    public const float Height = HeadHeight + ShaftHeight;

    public static Mesh Build() => Build(ColourFor(GameOptions.Current.Markers));

    public static Mesh Build(Color colour)
    {
        var shaft = MeshGenerator.Box(ShaftWidth, ShaftHeight, ShaftWidth);
        var parts = new[]
        {
            new MeshPart(Point(), Matrix4x4.Identity, colour),
            new MeshPart(shaft, Matrix4x4.CreateTranslation(0, HeadHeight + ShaftHeight / 2, 0), colour),
        };
        return MeshCombiner.Combine(parts, "Marker arrow");
    }

    public static Material NewMaterial() => new(Color.White, "Marker arrow") { Unlit = true, FogAmount = 0.35f };

    /// <summary>A pyramid standing on its tip: four sides and the square top, each face with its own normal.</summary>
    private static Mesh Point()
    {
        var tip = Vector3.Zero;
        float h = HeadHeight, w = HeadHalfWidth;
        Vector3[] corners = [new(-w, h, -w), new(w, h, -w), new(w, h, w), new(-w, h, w)];
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var triangles = new List<int>();
        for (int i = 0; i < 4; i++)
            AddFace(positions, normals, triangles, tip, corners[i], corners[(i + 1) % 4]);
        AddFace(positions, normals, triangles, corners[0], corners[1], corners[2]);
        AddFace(positions, normals, triangles, corners[0], corners[2], corners[3]);
        var mesh = new Mesh { Name = "Arrow point", Vertices = positions.ToArray() };
        mesh.Normals = normals.ToArray();
        mesh.Uv = new Vector2[positions.Count];
        mesh.Triangles = triangles.ToArray();
        return mesh;
    }

    /// <summary>A flat triangle facing away from the pyramid's centre, wound the way the mesh generators wind theirs.</summary>
    private static void AddFace(List<Vector3> positions, List<Vector3> normals, List<int> triangles, Vector3 a, Vector3 b, Vector3 c)
    {
        var centre = new Vector3(0, HeadHeight * 0.6f, 0);
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(normal, (a + b + c) / 3 - centre) < 0)
        {
            (b, c) = (c, b);
            normal = -normal;
        }
        int start = positions.Count;
        positions.AddRange([a, b, c]);
        normals.AddRange([normal, normal, normal]);
        triangles.AddRange([start, start + 1, start + 2]);
    }
}
