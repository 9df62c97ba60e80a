using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Shadows;

/// <summary>
/// The contact shadows of a place's props (benches, crates, stalls, lamp posts, trees) as one
/// see-through mesh: each prop adds a soft dark patch on the ground under it, and all of them
/// are drawn in a single call, at every quality. Props never move, so the patches are baked into
/// this object's space as they are added (the mesh is rebuilt then, never in play).
/// </summary>
public sealed class PropShadows : Component
{
    private const int Slices = 12;

    private readonly List<Vector3> vertices = new();
    private readonly List<Color> colors = new();
    private readonly List<int> triangles = new();
    private Mesh? mesh;

    /// <summary>Patches laid so far.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// The shadows of the place <paramref name="piece"/> belongs to: those of the topmost object
    /// above it, made there the first time.
    /// </summary>
    public static PropShadows Of(Transform piece)
    {
        var top = piece;
        while (top.Parent is { } parent) top = parent;
        return top.GameObject.GetComponent<PropShadows>() ?? top.GameObject.AddComponent<PropShadows>();
    }

    /// <summary>
    /// A patch on the ground at <paramref name="ground"/> (a point of <paramref name="frame"/>),
    /// <paramref name="halfSize"/> across and along in the frame's units, turned by
    /// <paramref name="yawDegrees"/> about the frame's up.
    /// </summary>
    public void Add(Transform frame, Vector3 ground, Vector2 halfSize, float yawDegrees = 0)
    {
        var toLocal = Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(0, yawDegrees, 0)) * Matrix4x4.CreateTranslation(ground) * frame.LocalToWorld * Transform.WorldToLocal;
        var centre = Vector3.Transform(Vector3.Zero, toLocal);
        var across = Vector3.TransformNormal(new Vector3(halfSize.X, 0, 0), toLocal);
        var along = Vector3.TransformNormal(new Vector3(0, 0, halfSize.Y), toLocal);
        var up = Vector3.Normalize(Vector3.Cross(along, across));
        centre += up * ContactShadow.Lift;
        int first = vertices.Count;
        vertices.Add(centre);
        colors.Add(ContactShadow.Core);
        for (int i = 0; i < Slices; i++)
        {
            float a = MathF.Tau * i / Slices;
            vertices.Add(centre + across * MathF.Sin(a) + along * MathF.Cos(a));
            colors.Add(new Color(0, 0, 0, 0));
        }
        for (int i = 0; i < Slices; i++)
        {
            int b = first + 1 + i, c = first + 1 + (i + 1) % Slices;
            // Front faces up: the normal of (centre, b, c) is cross(b − centre, c − centre).
            bool facesUp = Vector3.Dot(Vector3.Cross(vertices[b] - centre, vertices[c] - centre), up) > 0;
            triangles.Add(first);
            triangles.Add(facesUp ? b : c);
            triangles.Add(facesUp ? c : b);
        }
        Count++;
        Rebuild(up);
    }

    private void Rebuild(Vector3 up)
    {
        if (mesh is null)
        {
            mesh = new Mesh { Name = "Prop shadows" };
            var go = new GameObject("Prop shadows", Transform);
            go.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.sharedMaterial = ContactShadow.Shade; });
        }
        var normals = new Vector3[vertices.Count];
        Array.Fill(normals, up);
        mesh.Vertices = vertices.ToArray();
        mesh.Normals = normals;
        mesh.Colors = colors.ToArray();
        mesh.Triangles = triangles.ToArray();
    }
}
