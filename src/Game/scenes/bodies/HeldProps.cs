using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>What a stance puts in a hand (a pistol in the right, a briefcase in the left), placed on the forearm's node at the hand.</summary>
public static class HeldProps
{
    private static readonly Color Gunmetal = Color.FromBytes(28, 28, 30);
    private static readonly Color Leather = Color.FromBytes(70, 44, 26);

    /// <summary>A telephone in the right hand, held to the ear by the phoning idle.</summary>
    public static Mesh Phone() => MeshCombiner.Combine(
    [
        new MeshPart(MeshGenerator.Box(0.02f, 0.14f, 0.07f), Matrix4x4.CreateTranslation(-0.02f, -0.33f, 0.03f), Gunmetal),
    ], "Phone");

    /// <summary>The held thing's mesh, or null when this hand is empty in the stance.</summary>
    public static Mesh? For(Stance stance, bool right) => (stance, right) switch
    {
        (Stance.Pistol, true) => MeshCombiner.Combine(
        [
            new MeshPart(MeshGenerator.Box(0.035f, 0.12f, 0.03f), Matrix4x4.CreateTranslation(0, -0.36f, 0.03f), Gunmetal),
            new MeshPart(MeshGenerator.Box(0.032f, 0.035f, 0.17f), Matrix4x4.CreateTranslation(0, -0.31f, 0.09f), Gunmetal),
        ], "Pistol"),
        (Stance.Briefcase, false) => MeshCombiner.Combine(
        [
            new MeshPart(MeshGenerator.Box(0.10f, 0.30f, 0.42f), Matrix4x4.CreateTranslation(0, -0.52f, 0), Leather),
            new MeshPart(MeshGenerator.Box(0.02f, 0.04f, 0.10f), Matrix4x4.CreateTranslation(0, -0.35f, 0), Leather * 0.6f),
        ], "Briefcase"),
        _ => null,
    };
}
