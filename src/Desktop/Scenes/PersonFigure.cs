using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Desktop.Scenes;

/// <summary>
/// A low-poly person of twelve parts, 1.8 m tall, standing on its origin and facing +Z: head, hair,
/// torso, hips, upper and lower arms, thighs and shins. Each part is its own renderer, so a pose or
/// a hit zone can move it; equal parts of many people share meshes and materials.
/// </summary>
internal static class PersonFigure
{
    public sealed record Look(Material Skin, Material Hair, Material Shirt, Material Trousers);

    public static GameObject Create(string name, Look look, Vector3 position, float headingDegrees, Transform? parent = null)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0, headingDegrees, 0);
        var t = root.Transform;
        Part(t, "Head", Primitives.Sphere, look.Skin, new Vector3(0, 1.62f, 0), new Vector3(0.22f, 0.25f, 0.23f));
        Part(t, "Hair", Primitives.Sphere, look.Hair, new Vector3(0, 1.68f, -0.02f), new Vector3(0.235f, 0.17f, 0.235f));
        Part(t, "Torso", Primitives.Box, look.Shirt, new Vector3(0, 1.26f, 0), new Vector3(0.40f, 0.50f, 0.22f));
        Part(t, "Hips", Primitives.Box, look.Trousers, new Vector3(0, 0.96f, 0), new Vector3(0.36f, 0.16f, 0.21f));
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            Part(t, "UpperArm" + s, Primitives.Capsule, look.Shirt, new Vector3(side * 0.25f, 1.30f, 0), new Vector3(0.10f, 0.16f, 0.10f));
            Part(t, "Forearm" + s, Primitives.Capsule, look.Skin, new Vector3(side * 0.26f, 1.02f, 0.02f), new Vector3(0.085f, 0.15f, 0.085f));
            Part(t, "Thigh" + s, Primitives.Capsule, look.Trousers, new Vector3(side * 0.10f, 0.72f, 0), new Vector3(0.14f, 0.2f, 0.14f));
            Part(t, "Shin" + s, Primitives.Capsule, look.Trousers, new Vector3(side * 0.10f, 0.30f, 0), new Vector3(0.12f, 0.2f, 0.12f));
        }
        return root;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var r = SceneKit.Prop(name, mesh, material, position, isStatic: false, parent: parent);
        r.Transform.LocalScale = scale;
    }
}
