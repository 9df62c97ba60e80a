using System.Numerics;
using Platform.Rendering;
using static Game.Scenes.Bodies.Body.BodyBones;

namespace Game.Scenes.Bodies.Body;

/// <summary>
/// The head on the neck's bone: a skull narrowing to the jaw and chin, hair painted on and given
/// volume by its style, and a face that reads through the scope: brows, eyes, nose, mouth and
/// ears (left out of the coarse stand-in), and the headwear.
/// </summary>
internal static class HeadMesh
{
    private static readonly Color EyeWhite = Color.FromBytes(226, 222, 214);
    private static readonly Color Iris = Color.FromBytes(36, 30, 28);

    public static void Add(SkinBuilder b, CharacterLook look, bool detailed)
    {
        bool hairy = look.HairStyle != HairStyle.Bald;
        b.Tube(BodyMesh.Far(SkullRings(hairy), detailed, SkullFar), detailed ? 12 : 4, (p, dir) => Paint(look, p, dir));
        if (detailed) Face(b, look);
        else b.Piece(BodyMesh.Block(0.05f, 0.012f, 0.01f, detailed), Matrix4x4.CreateTranslation(0, 1.712f, 0.088f), look.Hair * 0.6f, Head);
        Hair(b, look, detailed);
        Headwear(b, look, detailed);
    }

    /// <summary>The skull's rings the coarse stand-in keeps: the chin, the jaw, the widest and the crown.</summary>
    private static readonly int[] SkullFar = [0, 2, 4, 5, 7, 8];

    private static List<BodyRing> SkullRings(bool hairy)
    {
        var w = BoneWeight.Rigid(Head);
        float h = hairy ? 1.06f : 1f; // hair stands off the scalp
        return
        [
            new(1.572f, 0, 0.048f, 0.030f, 0.022f, w),
            new(1.590f, 0, 0.036f, 0.052f, 0.052f, w),
            new(1.620f, 0, 0.014f, 0.068f, 0.080f, w),
            new(1.660f, 0, 0.004f, 0.077f, 0.092f, w),
            new(1.700f, 0, 0, 0.080f, 0.098f, w),
            new(1.740f, 0, -0.004f, 0.080f * h, 0.099f * h, w),
            new(1.772f, 0, -0.008f, 0.075f * h, 0.093f * h, w),
            new(1.800f, 0, -0.012f, 0.060f * h, 0.074f * h, w),
            new(1.822f, 0, -0.014f, 0.034f * h, 0.042f * h, w),
        ];
    }

    private static Color Paint(CharacterLook look, Vector3 p, Vector2 dir)
    {
        if (look.HairStyle == HairStyle.Bald) return look.Skin;
        // The hairline: high over the forehead, lower at the temples, at the nape behind.
        float line = dir.Y > 0.55f ? 1.765f : dir.Y > -0.2f ? 1.735f : 1.64f;
        if (p.Y >= line) return look.Hair;
        if (look.HairStyle == HairStyle.Bearded && p.Y < 1.655f && dir.Y > -0.3f) return look.Hair;
        return look.Skin;
    }

    private static void Face(SkinBuilder b, CharacterLook look)
    {
        var skin = look.Skin;
        var brow = look.HairStyle == HairStyle.Bald ? skin * 0.55f : look.Hair * 0.85f;
        var white = look.Undead ? Color.FromBytes(150, 150, 96) : EyeWhite;
        foreach (float side in new[] { -1f, 1f })
        {
            Box(b, new(0.034f, 0.009f, 0.012f), new(side * 0.034f, 1.728f, 0.090f), brow, roll: side * -0.12f);
            Box(b, new(0.026f, 0.014f, 0.010f), new(side * 0.033f, 1.707f, 0.088f), white);
            Box(b, new(0.012f, 0.013f, 0.008f), new(side * 0.032f, 1.707f, 0.092f), look.Undead ? Color.FromBytes(40, 16, 14) : Iris);
            b.Piece(MeshGenerator.Sphere(0.5f, 4, 6), Matrix4x4.CreateScale(0.016f, 0.05f, 0.032f) * Matrix4x4.CreateTranslation(side * 0.080f, 1.700f, -0.006f), skin, Head);
        }
        // The nose: a bridge leaning out to its tip.
        b.Piece(MeshGenerator.Box(0.022f, 0.046f, 0.026f), Matrix4x4.CreateRotationX(-0.30f) * Matrix4x4.CreateTranslation(0, 1.684f, 0.096f), skin * 0.94f, Head);
        var lips = Color.Lerp(skin * 0.7f, Color.FromBytes(150, 60, 58), 0.35f);
        if (look.Undead) Box(b, new(0.040f, 0.022f, 0.010f), new(0, 1.640f, 0.092f), Color.FromBytes(30, 14, 14));
        else Box(b, new(0.040f, 0.009f, 0.010f), new(0, 1.648f, 0.094f), lips);
    }

    private static void Box(SkinBuilder b, Vector3 size, Vector3 at, Color color, float roll = 0) =>
        b.Piece(MeshGenerator.Box(size.X, size.Y, size.Z), Matrix4x4.CreateRotationZ(roll) * Matrix4x4.CreateTranslation(at), color, Head);

    private static void Hair(SkinBuilder b, CharacterLook look, bool detailed)
    {
        var style = look.LongHair ? HairStyle.Long : look.HairStyle;
        switch (style)
        {
            case HairStyle.Long:
                b.Piece(BodyMesh.Block(0.17f, detailed ? 0.25f : 0.22f, 0.05f, detailed), Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(0, 1.64f, -0.085f), look.Hair, Head);
                break;
            case HairStyle.Bun:
                b.Piece(Shape(MeshGenerator.Sphere(0.045f, 5, 8), detailed), Matrix4x4.CreateTranslation(0, 1.79f, -0.095f), look.Hair, Head);
                break;
        }
    }

    private static void Headwear(SkinBuilder b, CharacterLook look, bool detailed)
    {
        var c = look.HeadwearColor;
        switch (look.Headwear)
        {
            case Bodies.Headwear.Cap:
                b.Piece(Shape(MeshGenerator.Cylinder(0.092f, 0.07f, 12), detailed), Matrix4x4.CreateScale(1f, 1f, 1.12f) * Matrix4x4.CreateTranslation(0, 1.795f, -0.01f), c, Head);
                b.Piece(BodyMesh.Block(0.15f, 0.012f, 0.08f, detailed), Matrix4x4.CreateRotationX(0.15f) * Matrix4x4.CreateTranslation(0, 1.772f, 0.11f), c * 0.6f, Head);
                break;
            case Bodies.Headwear.Hat:
                b.Piece(Shape(MeshGenerator.Cylinder(0.086f, 0.10f, 12), detailed), Matrix4x4.CreateScale(1f, 1f, 1.15f) * Matrix4x4.CreateTranslation(0, 1.82f, -0.012f), c, Head);
                b.Piece(Shape(MeshGenerator.Cylinder(0.16f, 0.012f, 14), detailed), Matrix4x4.CreateScale(1f, 1f, 1.1f) * Matrix4x4.CreateTranslation(0, 1.778f, -0.01f), c, Head);
                break;
            case Bodies.Headwear.Beanie:
                b.Piece(Shape(MeshGenerator.Sphere(0.5f, 6, 10), detailed), Matrix4x4.CreateScale(0.172f, 0.13f, 0.21f) * Matrix4x4.CreateTranslation(0, 1.772f, -0.012f), c, Head);
                break;
        }
    }

    /// <summary>A generated shape, or its own coarse stand-in for the far body.</summary>
    private static Mesh Shape(Mesh shape, bool detailed) => detailed ? shape : shape.Coarse ?? shape;
}
