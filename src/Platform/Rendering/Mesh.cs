using System.Numerics;
using Platform.Physics;

namespace Platform.Rendering;

/// <summary>
/// Triangles on the CPU: positions, normals, texture coordinates, vertex colours and indices, in
/// the model's left-handed space. A triangle's front is the side from which its corners run
/// clockwise (so the normal of corners a, b, c is cross(b − a, c − a)). Texture v runs up: 0 at
/// the bottom of a face. Every change bumps <see cref="Version"/> and refreshes <see cref="Bounds"/>.
/// A mesh may carry a <see cref="Coarse"/> stand-in of the same shape, for when it is drawn small.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private int[] triangles = [];

    public string Name { get; set; } = "Mesh";
    public MeshKind Kind { get; set; } = MeshKind.Custom;
    public int Version { get; private set; }
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// The same shape in fewer triangles (the generators' round shapes and what is combined from
    /// them), drawn instead when the mesh covers only a few pixels; null when there is none. Any
    /// change to this mesh's vertices or triangles drops it, as it would no longer match.
    /// </summary>
    public Mesh? Coarse { get; set; }

    /// <summary>For a skinned mesh: the bones each vertex follows (one per vertex), else null.</summary>
    public BoneWeight[]? BoneWeights { get; set; }

    /// <summary>For a skinned mesh: each bone's placement at rest, inverted (model space to the bone's space).</summary>
    public Matrix4x4[]? BindPoses { get; set; }

    /// <summary>
    /// Bumped when a skinned copy's positions and normals were rewritten in place for a new pose:
    /// the triangles, colours and texture coordinates are the same, so a backend may refresh only
    /// the moved arrays.
    /// </summary>
    public int PoseVersion { get; private set; }

    public int VertexCount => vertices.Length;
    public int TriangleCount => triangles.Length / 3;

    public Vector3[] Vertices
    {
        get => vertices;
        set { vertices = value ?? []; Bounds = BoundsMath.FromPoints(vertices); Version++; Coarse = null; }
    }

    public Vector3[] Normals { get => normals; set { normals = value ?? []; Version++; } }
    public Vector2[] Uv { get => uv; set { uv = value ?? []; Version++; } }

    /// <summary>Per-vertex colours; null draws every vertex white (the material colour alone).</summary>
    public Color[]? Colors { get => colors; set { colors = value; Version++; } }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set
        {
            value ??= [];
            if (value.Length % 3 != 0) throw new ArgumentException($"Triangles come in threes; got {value.Length} indices.", nameof(value));
            foreach (int i in value)
                if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(value));
            triangles = value;
            Version++;
            Coarse = null;
        }
    }

    /// <summary>Face normals averaged at shared vertices (for meshes filled by hand).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>Marks the mesh changed after its arrays were edited in place.</summary>
    public void MarkChanged()
    {
        Bounds = BoundsMath.FromPoints(vertices);
        Version++;
        Coarse = null;
    }

    /// <summary>Marks the positions and normals rewritten for a new pose (see <see cref="PoseVersion"/>); keeps the stand-in.</summary>
    public void MarkPosed()
    {
        Bounds = BoundsMath.FromPoints(vertices);
        PoseVersion++;
    }

    public override string ToString() => $"{Name} ({Kind}, {VertexCount} vertices)";
}
