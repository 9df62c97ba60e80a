using System.Numerics;
using Platform.Rendering;
using static Game.Scenes.Bodies.Body.BodyBones;

namespace Game.Scenes.Bodies.Body;

/// <summary>
/// A person as one continuous skinned mesh: the torso from crotch to neck, arms and legs as tubes
/// that start inside it and bend at the elbows and knees (the rings around a joint share its two
/// bones, so the surface stretches rather than parts), hands, shoes and the head with its face
/// (<see cref="HeadMesh"/>). The coarse stand-in has the same shape in fewer vertices, without the
/// face's small pieces. Rest pose: standing, arms hanging, model space with the feet at the root.
/// </summary>
public static class BodyMesh
{
    public static Mesh Build(CharacterLook look)
    {
        var mesh = BuildAt(look, detailed: true);
        mesh.Coarse = BuildAt(look, detailed: false);
        return mesh;
    }

    private static Mesh BuildAt(CharacterLook look, bool detailed)
    {
        var b = new SkinBuilder();
        var paint = new BodyPaint(look);
        var build = look.Build;
        b.Tube(Far(TorsoRings(build, look.Outfit == Outfit.Dress), detailed, TorsoFar), detailed ? 14 : 6, paint.Torso);
        foreach (bool right in new[] { false, true })
        {
            b.Tube(Far(ArmRings(build, right), detailed, LimbFar), detailed ? 8 : 4, paint.Arm);
            b.Tube(Far(LegRings(build, right), detailed, LimbFar), detailed ? 9 : 4, paint.Leg);
            Hand(b, right, look.Skin, detailed);
            Shoe(b, right, look.Shoes, detailed);
        }
        if (look.Outfit == Outfit.Dress) b.Tube(SkirtRings(build), detailed ? 14 : 6, (_, _) => look.Shirt);
        if (detailed) ShirtFront(b, look);
        HeadMesh.Add(b, look, detailed);
        return b.ToMesh(detailed ? "Body" : "Body (coarse)", BindPoses());
    }

    /// <summary>
    /// The rings the coarse stand-in keeps: each tube's ends, widest points and a ring at every
    /// joint (shared by its two bones, so the far body bends without parting there either). At the
    /// few pixels it covers, the rings between them change no pixel.
    /// </summary>
    private static readonly int[] TorsoFar = [0, 1, 3, 5, 7, 8, 9, 10, 12, 13], LimbFar = [0, 2, 4, 6, 8, 10];

    internal static List<BodyRing> Far(List<BodyRing> rings, bool detailed, int[] kept) =>
        detailed ? rings : kept.Select(i => rings[i]).ToList();

    /// <summary>
    /// A box: the generator's, with a flat face each side, near; far, its eight corners shared by its
    /// faces (a third of the vertices, the same triangles), as a hand or a shoe there is a pixel or two.
    /// </summary>
    internal static Mesh Block(float width, float height, float depth, bool detailed)
    {
        if (detailed) return MeshGenerator.Box(width, height, depth);
        var half = new Vector3(width, height, depth) / 2;
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++) corners[i] = half * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
        var block = new Mesh { Name = "Block", Vertices = corners };
        // Two triangles a face; the builder turns each to face outward by the corners' normals.
        block.Triangles = [0, 1, 3, 0, 3, 2, 4, 5, 7, 4, 7, 6, 0, 1, 5, 0, 5, 4, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 3, 7, 1, 7, 5];
        block.Normals = corners.Select(Vector3.Normalize).ToArray();
        return block;
    }

    private static BoneWeight Blend(int a, int b, float wa) => new(a, b, wa);

    private static BoneWeight Rigid(int bone) => BoneWeight.Rigid(bone);

    private static List<BodyRing> TorsoRings(BodyBuild build, bool dress)
    {
        float g = build.Girth, s = build.Shoulders, chest = dress ? 1.08f : 1f;
        return
        [
            new(0.80f, 0, 0, 0.12f * g, 0.085f * g, Rigid(Pelvis)),
            new(0.86f, 0, -0.005f, 0.170f * g, 0.112f * g, Rigid(Pelvis), 2.4f),
            new(0.93f, 0, 0, 0.168f * g, 0.108f * g, Rigid(Pelvis), 2.4f),
            new(0.99f, 0, 0.005f * g, 0.160f * g, 0.106f * g, Blend(Pelvis, Torso, 0.5f), 2.2f),
            new(1.06f, 0, 0.012f * g, 0.156f * g, 0.108f * g * g, Rigid(Torso), 2.2f),
            new(1.16f, 0, 0.006f * g, 0.160f * MathF.Sqrt(g), 0.108f * g, Rigid(Torso), 2.3f),
            new(1.27f, 0, 0.004f, 0.176f * s, 0.114f * chest, Rigid(Torso), 2.4f),
            new(1.36f, 0, 0.002f, 0.190f * s, 0.118f * chest, Rigid(Torso), 2.6f),
            new(1.43f, 0, -0.006f, 0.196f * s, 0.106f, Rigid(Torso), 2.8f),
            new(1.48f, 0, -0.012f, 0.172f * s, 0.086f, Rigid(Torso), 2.4f),
            new(1.515f, 0, -0.012f, 0.072f, 0.062f, Rigid(Torso)),
            new(1.545f, 0, -0.008f, 0.052f, 0.052f, Rigid(Torso)),
            new(1.59f, 0, -0.002f, 0.047f, 0.050f, Blend(Torso, Head, 0.5f)),
            new(1.64f, 0, 0.004f, 0.046f, 0.048f, Rigid(Head)),
        ];
    }

    private static List<BodyRing> ArmRings(BodyBuild build, bool right)
    {
        int arm = right ? ArmR : ArmL, fore = right ? ForearmR : ForearmL;
        float side = right ? 1 : -1, s = build.Shoulders;
        float x = RestPosition(arm).X, top = RestPosition(arm).Y, elbow = RestPosition(fore).Y;
        BodyRing Ring(float y, float dx, float r, BoneWeight w) => new(y, x + side * dx, 0, r * s, r * s * 0.95f, w);
        return
        [
            Ring(top + 0.045f, -0.05f, 0.024f, Rigid(Torso)),
            Ring(top + 0.03f, -0.03f, 0.054f, Blend(Torso, arm, 0.85f)),
            Ring(top, 0, 0.064f, Blend(Torso, arm, 0.55f)),
            Ring(top - 0.06f, 0.004f, 0.060f, Blend(Torso, arm, 0.2f)),
            Ring(top - 0.16f, 0.005f, 0.054f, Rigid(arm)),
            Ring(elbow + 0.05f, 0.005f, 0.047f, Blend(arm, fore, 0.8f)),
            Ring(elbow, 0.005f, 0.043f, Blend(arm, fore, 0.5f)),
            Ring(elbow - 0.04f, 0.005f, 0.044f, Blend(arm, fore, 0.2f)),
            Ring(elbow - 0.11f, 0.005f, 0.043f, Rigid(fore)),
            Ring(elbow - 0.19f, 0.005f, 0.036f, Rigid(fore)),
            Ring(elbow - 0.265f, 0.005f, 0.027f, Rigid(fore)),
        ];
    }

    private static List<BodyRing> LegRings(BodyBuild build, bool right)
    {
        int leg = right ? LegR : LegL, shin = right ? ShinR : ShinL;
        float side = right ? 1 : -1, t = MathF.Sqrt(build.Girth);
        float x = RestPosition(leg).X, hip = RestPosition(leg).Y, knee = RestPosition(shin).Y;
        BodyRing Ring(float y, float dx, float r, float dz, BoneWeight w) => new(y, x + side * dx, dz, r, r * 1.05f, w);
        return
        [
            Ring(hip + 0.13f, 0, 0.060f * t, 0, Rigid(Pelvis)),
            Ring(hip + 0.07f, 0, 0.088f * t, 0, Rigid(Pelvis)),
            Ring(hip, 0, 0.092f * t, 0, Blend(Pelvis, leg, 0.5f)),
            Ring(hip - 0.08f, 0, 0.088f * t, 0.004f, Rigid(leg)),
            Ring(hip - 0.20f, -0.003f, 0.078f * t, 0.006f, Rigid(leg)),
            Ring(knee + 0.09f, -0.006f, 0.064f, 0.006f, Blend(leg, shin, 0.8f)),
            Ring(knee, -0.007f, 0.056f, 0.008f, Blend(leg, shin, 0.5f)),
            Ring(knee - 0.06f, -0.008f, 0.057f, 0.002f, Blend(leg, shin, 0.2f)),
            Ring(knee - 0.15f, -0.009f, 0.058f, -0.008f, Rigid(shin)),
            Ring(knee - 0.26f, -0.010f, 0.045f, -0.004f, Rigid(shin)),
            Ring(knee - 0.34f, -0.010f, 0.037f, 0, Rigid(shin)),
        ];
    }

    private static List<BodyRing> SkirtRings(BodyBuild build)
    {
        float g = build.Girth;
        return
        [
            new(0.99f, 0, 0.005f, 0.166f * g, 0.112f * g, Rigid(Pelvis), 2.2f),
            new(0.86f, 0, 0, 0.200f * g, 0.140f * g, Rigid(Pelvis), 2.2f),
            new(0.68f, 0, 0, 0.232f * g, 0.170f * g, Rigid(Pelvis), 2.2f),
            new(0.52f, 0, 0, 0.250f * g, 0.190f * g, Rigid(Pelvis), 2.2f),
        ];
    }

    /// <summary>What shows between a jacket's lapels: the shirt, and a suit's tie.</summary>
    private static void ShirtFront(SkinBuilder b, CharacterLook look)
    {
        if (look.Outfit is not (Outfit.Suit or Outfit.Jacket)) return;
        var shirt = look.Outfit == Outfit.Suit ? BodyPaint.PaleShirt : look.Accent;
        // Laid on the upper chest, which leans back towards the neck.
        var chest = Matrix4x4.CreateRotationX(-0.42f) * Matrix4x4.CreateTranslation(0, 1.40f, 0.104f);
        // The opening narrows to a V at the chest: two strips leaning apart towards the collar.
        foreach (float side in new[] { -1f, 1f })
            b.Piece(MeshGenerator.Box(0.036f, 0.17f, 0.012f), Matrix4x4.CreateRotationZ(-side * 0.22f) * Matrix4x4.CreateTranslation(side * 0.02f, 0, 0) * chest, shirt, Torso);
        if (look.Outfit == Outfit.Suit)
            b.Piece(MeshGenerator.Box(0.026f, 0.16f, 0.01f), Matrix4x4.CreateTranslation(0, -0.01f, 0.008f) * chest, look.Accent, Torso);
    }

    private static void Hand(SkinBuilder b, bool right, Color skin, bool detailed)
    {
        int fore = right ? ForearmR : ForearmL;
        var wrist = RestPosition(fore) + new Vector3(right ? 0.005f : -0.005f, -0.27f, 0);
        var shape = detailed ? MeshGenerator.Sphere(0.5f, 6, 8) : Block(1, 1, 1, detailed);
        b.Piece(shape, Matrix4x4.CreateScale(0.04f, 0.17f, 0.09f) * Matrix4x4.CreateTranslation(wrist + new Vector3(0, -0.07f, 0.004f)), skin, fore);
        if (detailed)
            b.Piece(MeshGenerator.Sphere(0.5f, 4, 6), Matrix4x4.CreateScale(0.022f, 0.07f, 0.024f) * Matrix4x4.CreateRotationX(-0.5f)
                * Matrix4x4.CreateTranslation(wrist + new Vector3(right ? -0.008f : 0.008f, -0.04f, 0.036f)), skin, fore);
    }

    private static void Shoe(SkinBuilder b, bool right, Color shoes, bool detailed)
    {
        int shin = right ? ShinR : ShinL;
        var ankle = RestPosition(shin) with { Y = 0 };
        ankle.X += right ? -0.01f : 0.01f;
        // Far, the box alone reaches nearly as far as the near shoe's rounded toe (and no further: the body is sized by the near one).
        float length = detailed ? 0.22f : 0.255f;
        b.Piece(Block(0.095f, 0.075f, length, detailed), Matrix4x4.CreateTranslation(ankle + new Vector3(0, 0.0375f, length / 2 - 0.08f)), shoes, shin);
        if (detailed)
            b.Piece(MeshGenerator.Sphere(0.5f, 5, 8), Matrix4x4.CreateScale(0.094f, 0.07f, 0.12f) * Matrix4x4.CreateTranslation(ankle + new Vector3(0, 0.035f, 0.12f)), shoes, shin);
    }
}
