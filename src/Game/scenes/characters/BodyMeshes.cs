using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Characters;

/// <summary>
/// The visible shapes of each body part, one combined mesh per part painted in the look's
/// colours (clothes, skin, hair, headwear, what the hands carry). Each mesh is placed around its
/// part's joint, the way <see cref="HumanRig"/> lays them out.
/// </summary>
public static class BodyMeshes
{
    private static readonly Color Gunmetal = Color.FromBytes(28, 28, 30);
    private static readonly Color Leather = Color.FromBytes(70, 44, 26);

    public static Mesh Torso(CharacterLook look) => Combine("Torso",
        Part(MeshGenerator.Box(0.40f, 0.50f, 0.22f), new Vector3(0, 0.31f, 0), look.Shirt),
        Part(MeshGenerator.Box(0.46f, 0.09f, 0.24f), new Vector3(0, 0.52f, 0), look.Shirt),   // shoulders
        Part(MeshGenerator.Cylinder(0.05f, 0.10f), new Vector3(0, 0.60f, 0), look.Skin));    // neck

    public static Mesh Head(CharacterLook look)
    {
        var parts = new List<MeshPart>
        {
            Part(MeshGenerator.Sphere(0.115f), new Vector3(0, 0.14f, 0), look.Skin),
            Part(MeshGenerator.Sphere(0.122f), Matrix4x4.CreateScale(1f, 0.7f, 1.04f) * Matrix4x4.CreateTranslation(0, 0.185f, -0.012f), look.Hair),
        };
        if (look.LongHair) parts.Add(Part(MeshGenerator.Box(0.24f, 0.26f, 0.08f), new Vector3(0, 0.06f, -0.08f), look.Hair));
        AddHeadwear(parts, look);
        return MeshCombiner.Combine(parts, "Head");
    }

    public static Mesh Arm(CharacterLook look, bool right, Stance stance)
    {
        var parts = new List<MeshPart>
        {
            Part(MeshGenerator.Capsule(0.065f, 0.60f), new Vector3(0, -0.28f, 0), look.Shirt),
            Part(MeshGenerator.Sphere(0.055f), new Vector3(0, -0.60f, 0), look.Skin),
        };
        if (right && stance == Stance.Pistol)
        {
            parts.Add(Part(MeshGenerator.Box(0.05f, 0.22f, 0.06f), new Vector3(0, -0.70f, 0.02f), Gunmetal));
            parts.Add(Part(MeshGenerator.Box(0.045f, 0.06f, 0.12f), new Vector3(0, -0.62f, 0.07f), Gunmetal));
        }
        if (!right && stance == Stance.Briefcase)
            parts.Add(Part(MeshGenerator.Box(0.10f, 0.30f, 0.42f), new Vector3(0, -0.80f, 0), Leather));
        return MeshCombiner.Combine(parts, right ? "Arm R" : "Arm L");
    }

    public static Mesh Pelvis(CharacterLook look) => Combine("Pelvis",
        Part(MeshGenerator.Box(0.38f, 0.20f, 0.23f), new Vector3(0, -0.02f, 0), look.Trousers),
        Part(MeshGenerator.Box(0.39f, 0.04f, 0.235f), new Vector3(0, 0.07f, 0), look.Trousers * 0.7f)); // belt

    public static Mesh Leg(CharacterLook look) => Combine("Leg",
        Part(MeshGenerator.Capsule(0.08f, 0.84f), new Vector3(0, -0.41f, 0), look.Trousers),
        Part(MeshGenerator.Box(0.11f, 0.08f, 0.25f), new Vector3(0, -0.83f, 0.04f), look.Shoes));

    private static void AddHeadwear(List<MeshPart> parts, CharacterLook look)
    {
        var c = look.HeadwearColor;
        switch (look.Headwear)
        {
            case Headwear.Cap:
                parts.Add(Part(MeshGenerator.Cylinder(0.125f, 0.08f), new Vector3(0, 0.23f, 0), c));
                parts.Add(Part(MeshGenerator.Box(0.20f, 0.02f, 0.12f), new Vector3(0, 0.20f, 0.11f), c * 0.8f));
                break;
            case Headwear.Hat:
                parts.Add(Part(MeshGenerator.Cylinder(0.12f, 0.12f), new Vector3(0, 0.27f, 0), c));
                parts.Add(Part(MeshGenerator.Cylinder(0.21f, 0.02f), new Vector3(0, 0.21f, 0), c));
                break;
            case Headwear.Beanie:
                parts.Add(Part(MeshGenerator.Sphere(0.128f), Matrix4x4.CreateScale(1f, 0.8f, 1f) * Matrix4x4.CreateTranslation(0, 0.2f, 0), c));
                break;
        }
    }

    private static MeshPart Part(Mesh mesh, Vector3 at, Color color) => new(mesh, Matrix4x4.CreateTranslation(at), color);

    private static MeshPart Part(Mesh mesh, Matrix4x4 placement, Color color) => new(mesh, placement, color);

    private static Mesh Combine(string name, params MeshPart[] parts) => MeshCombiner.Combine(parts, name);
}
