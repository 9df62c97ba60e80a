using Platform.Rendering;

namespace Desktop.Scenes;

/// <summary>Unit primitives shared by every prop of our code-built scenes, so equal parts draw in one instanced call.</summary>
internal static class Primitives
{
    public static readonly Mesh Box = MeshGenerator.Box(1, 1, 1);
    public static readonly Mesh Sphere = MeshGenerator.Sphere(0.5f, 7, 10);
    public static readonly Mesh Capsule = MeshGenerator.Capsule(0.5f, 2f, 8, 2);
    public static readonly Mesh Cylinder = MeshGenerator.Cylinder(0.5f, 1f, 12);
}
