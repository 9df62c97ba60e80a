using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// Collects coloured primitive shapes, placed in a model's own frame, and bakes them into one mesh
/// with vertex colours: a rifle's frame, its bolt, its magazine, the player's hands.
/// </summary>
internal sealed class ModelParts
{
    private static readonly Mesh UnitBox = MeshGenerator.Box(Vector3.One);
    private static readonly Mesh UnitCylinder = MeshGenerator.Cylinder(0.5f, 1f, 14);
    private static readonly Mesh UnitSphere = MeshGenerator.Sphere(0.5f, 8, 12);

    private readonly List<MeshPart> parts = new();

    public bool IsEmpty => parts.Count == 0;

    /// <summary>A colour darkened (or lightened) by <paramref name="k"/>, its alpha kept.</summary>
    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>A box of full size <paramref name="size"/> centred at <paramref name="center"/>, turned by Euler degrees.</summary>
    public ModelParts Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(UnitBox, center, size, color, euler);

    /// <summary>A cylinder along the model's Z axis (a barrel, a scope tube).</summary>
    public ModelParts CylinderZ(Vector3 center, float radius, float length, Color color) =>
        Add(UnitCylinder, center, new Vector3(radius * 2, length, radius * 2), color, new Vector3(90, 0, 0));

    /// <summary>A cylinder along the model's X axis (a bolt handle, a turret on the side).</summary>
    public ModelParts CylinderX(Vector3 center, float radius, float length, Color color) =>
        Add(UnitCylinder, center, new Vector3(radius * 2, length, radius * 2), color, new Vector3(0, 0, 90));

    /// <summary>A cylinder along the model's Y axis (a turret on top).</summary>
    public ModelParts CylinderY(Vector3 center, float radius, float length, Color color) =>
        Add(UnitCylinder, center, new Vector3(radius * 2, length, radius * 2), color, Vector3.Zero);

    /// <summary>A cylinder from <paramref name="from"/> to <paramref name="to"/> (a tube of a skeleton stock, a sleeve).</summary>
    public ModelParts Tube(Vector3 from, Vector3 to, float radius, Color color)
    {
        var span = to - from;
        float length = span.Length();
        if (length < 1e-6f) return this;
        var turn = RotationFromUp(span / length);
        var placement = Matrix4x4.CreateScale(radius * 2, length, radius * 2) * Matrix4x4.CreateFromQuaternion(turn)
            * Matrix4x4.CreateTranslation((from + to) * 0.5f);
        parts.Add(new MeshPart(UnitCylinder, placement, color));
        return this;
    }

    public ModelParts Sphere(Vector3 center, float radius, Color color) =>
        Add(UnitSphere, center, new Vector3(radius * 2), color, Vector3.Zero);

    public ModelParts Ellipsoid(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(UnitSphere, center, size, color, euler);

    /// <summary>One mesh of every part added so far.</summary>
    public Mesh Bake(string name) => MeshCombiner.Combine(parts, name);

    /// <summary>Puts the baked mesh on a node of its own under <paramref name="parent"/>.</summary>
    public GameObject Attach(string name, Transform parent, Material material)
    {
        var go = new GameObject(name, parent);
        var mesh = Bake(name);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = mesh;
            r.sharedMaterial = material;
        });
        return go;
    }

    private ModelParts Add(Mesh mesh, Vector3 center, Vector3 size, Color color, Vector3 euler)
    {
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(euler))
            * Matrix4x4.CreateTranslation(center);
        parts.Add(new MeshPart(mesh, placement, color));
        return this;
    }

    private static Quaternion RotationFromUp(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
