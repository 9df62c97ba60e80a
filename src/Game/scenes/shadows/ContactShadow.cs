using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Shadows;

/// <summary>
/// A soft dark patch on the ground under something standing on it: a person (following the
/// hips, stretched along the body once it lies down), a car or a prop. One disc whose darkness
/// fades to nothing at its rim by vertex alpha, drawn among the see-through surfaces; it reads
/// as the contact shadow that sets a figure on the ground instead of floating over it, at a cost
/// of one small draw.
/// </summary>
public sealed class ContactShadow : Component, ILateUpdatable
{
    /// <summary>Above the ground it lies on, metres: enough that depth testing keeps it over the ground at range.</summary>
    public const float Lift = 0.04f;

    /// <summary>The darkness at a patch's centre (it fades to nothing at the rim).</summary>
    internal static readonly Color Core = new(0, 0, 0, 0.7f);

    private static readonly Lazy<Mesh> disc = new(() => BuildDisc(16));
    private static readonly Lazy<Material> shade = new(() => new Material(new Color(0, 0, 0, 0.99f), "Contact shadow") { Unlit = true, FogAmount = 1 });

    /// <summary>The see-through material every contact shadow is drawn in.</summary>
    internal static Material Shade => shade.Value;

    /// <summary>The node whose ground point the shadow follows (a person's hips); null keeps it where it was placed.</summary>
    public Transform? follow;

    /// <summary>Half sizes across and along, metres, when standing.</summary>
    public Vector2 size = new(0.42f, 0.42f);

    private Transform? patch;

    /// <summary>Puts a shadow under <paramref name="owner"/>, <paramref name="halfSize"/> (across, along) in metres.</summary>
    public static ContactShadow Under(GameObject owner, Vector2 halfSize, Transform? follow = null)
    {
        var shadow = owner.AddComponent<ContactShadow>(s => { s.size = halfSize; s.follow = follow; });
        shadow.Place();
        return shadow;
    }

    public void LateUpdate()
    {
        if (follow is not null) Place();
    }

    private void Place()
    {
        if (patch is null)
        {
            var go = new GameObject("Contact shadow", Transform);
            go.AddComponent<MeshRenderer>(r => { r.mesh = disc.Value; r.sharedMaterial = shade.Value; });
            patch = go.Transform;
        }
        var root = Transform;
        var up = root.Up;
        var centre = root.Position;
        var along = size.Y;
        if (follow is not null)
        {
            // The hips' point on the ground; a body lying down stretches the patch from the feet to the head.
            var hips = follow.Position;
            var offset = hips - centre;
            offset -= up * Vector3.Dot(offset, up);
            centre += offset * 1.15f;
            along = MathF.Max(size.Y, offset.Length() * 1.4f);
            if (offset.LengthSquared() > 1e-4f)
                patch.Rotation = EulerMath.LookRotation(Vector3.Normalize(offset), up);
            else patch.Rotation = root.Rotation;
        }
        patch.Position = centre + up * Lift * root.LossyScale.Y;
        var scale = root.LossyScale;
        patch.LocalScale = new Vector3(size.X / scale.X, 1, along / scale.Z);
    }

    /// <summary>A unit disc facing up: its centre dark, its rim clear.</summary>
    private static Mesh BuildDisc(int slices)
    {
        var vertices = new Vector3[slices + 1];
        var colors = new Color[slices + 1];
        var normals = new Vector3[slices + 1];
        colors[0] = Core;
        normals[0] = Vector3.UnitY;
        for (int i = 0; i < slices; i++)
        {
            float a = MathF.Tau * i / slices;
            vertices[i + 1] = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            colors[i + 1] = new Color(0, 0, 0, 0);
            normals[i + 1] = Vector3.UnitY;
        }
        var triangles = new int[slices * 3];
        for (int i = 0; i < slices; i++)
        {
            int b = 1 + i, c = 1 + (i + 1) % slices;
            // Front faces up: the normal of (a, b, c) is cross(b − a, c − a).
            bool up = Vector3.Cross(vertices[b], vertices[c]).Y > 0;
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = up ? b : c;
            triangles[i * 3 + 2] = up ? c : b;
        }
        var mesh = new Mesh { Name = "Contact shadow", Vertices = vertices };
        mesh.Normals = normals;
        mesh.Colors = colors;
        mesh.Triangles = triangles;
        return mesh;
    }
}
