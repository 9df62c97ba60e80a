using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Bodies.Body;

/// <summary>
/// Collects a skinned mesh from tubes (rings stacked along Y, joined into one surface, closed at
/// both ends) and rigid pieces (generated shapes that follow one bone), each vertex painted and
/// weighted as it is added. Triangles are turned to face away from the tube's axis or the piece's
/// own normals, so every shape's front is outward.
/// </summary>
internal sealed class SkinBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<BoneWeight> weights = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    /// <summary>A closed tube through <paramref name="rings"/> (bottom to top), <paramref name="around"/> vertices a ring, painted by <paramref name="paint"/> (rest position, outward direction).</summary>
    public void Tube(IReadOnlyList<BodyRing> rings, int around, Func<Vector3, Vector2, Color> paint)
    {
        int first = positions.Count;
        foreach (var ring in rings)
            for (int k = 0; k < around; k++)
            {
                float a = MathF.Tau * k / around;
                var dir = new Vector2(MathF.Sin(a), MathF.Cos(a));
                var p = new Vector3(ring.X + ring.HalfWidth * Shape(dir.X, ring.Squareness), ring.Y, ring.Z + ring.HalfDepth * Shape(dir.Y, ring.Squareness));
                Add(p, new Vector3(dir.X, 0, dir.Y), paint(p, dir), ring.Weight);
            }
        for (int r = 0; r + 1 < rings.Count; r++)
            for (int k = 0; k < around; k++)
            {
                int a = first + r * around + k, b = first + r * around + (k + 1) % around;
                int c = a + around, d = b + around;
                var mid = new Vector3(rings[r].X, (rings[r].Y + rings[r + 1].Y) / 2, rings[r].Z);
                Triangle(a, b, d, positions[a] - mid);
                Triangle(a, d, c, positions[a] - mid);
            }
        Cap(rings[0], first, around, -1, paint);
        Cap(rings[^1], first + (rings.Count - 1) * around, around, +1, paint);
    }

    /// <summary>A generated shape placed by <paramref name="placement"/>, one colour, following <paramref name="bone"/> alone.</summary>
    public void Piece(Mesh shape, Matrix4x4 placement, Color color, int bone)
    {
        int first = positions.Count;
        var weight = BoneWeight.Rigid(bone);
        for (int i = 0; i < shape.VertexCount; i++)
            Add(Vector3.Transform(shape.Vertices[i], placement), Vector3.TransformNormal(shape.Normals[i], placement), color, weight);
        var t = shape.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            int a = first + t[i], b = first + t[i + 1], c = first + t[i + 2];
            Triangle(a, b, c, normals[a] + normals[b] + normals[c]);
        }
    }

    public Mesh ToMesh(string name, Matrix4x4[] bindPoses)
    {
        var mesh = new Mesh { Name = name, Kind = MeshKind.Combined, Vertices = positions.ToArray() };
        mesh.Colors = colors.ToArray();
        mesh.Triangles = indices.ToArray();
        mesh.RecalculateNormals();
        mesh.BoneWeights = weights.ToArray();
        mesh.BindPoses = bindPoses;
        return mesh;
    }

    private static float Shape(float c, float squareness) => MathF.CopySign(MathF.Pow(MathF.Abs(c), 2f / squareness), c);

    private void Cap(BodyRing ring, int start, int around, int up, Func<Vector3, Vector2, Color> paint)
    {
        var centre = new Vector3(ring.X, ring.Y, ring.Z);
        int hub = Add(centre, new Vector3(0, up, 0), paint(centre, Vector2.Zero), ring.Weight);
        for (int k = 0; k < around; k++)
            Triangle(hub, start + k, start + (k + 1) % around, new Vector3(0, up, 0));
    }

    private int Add(Vector3 p, Vector3 n, Color c, BoneWeight w)
    {
        positions.Add(p);
        normals.Add(n);
        colors.Add(c);
        weights.Add(w);
        return positions.Count - 1;
    }

    private void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        indices.Add(a); indices.Add(b); indices.Add(c);
    }
}
