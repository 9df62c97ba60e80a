using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// Builds a rifle from shapes as the player sees it in first person: receiver, barrel, forend and
/// stock (one shape per rifle: <see cref="RifleStocks"/>), a scope with its bells, turrets and rings, a trigger
/// guard, the magazine and the bolt handle on nodes of their own (the clips move them), muzzle
/// devices and a bipod where the rifle has them, and the gloved hands that hold it. The receiver's
/// centre is the origin and the barrel points along +Z. Clip paths: "Body", "Body/Bolt",
/// "Body/Magazine".
/// </summary>
public static class RifleModelBuilder
{
    public const string BodyName = "Body";
    public const string BoltName = "Bolt";
    public const string MagazineName = "Magazine";
    public const string FurnitureName = "Furniture";

    /// <summary>Resting place of the bolt handle's pivot and of the magazine, in the body's frame.</summary>
    public static readonly Vector3 BoltRest = new(0.03f, 0.012f, -0.07f);
    public static readonly Vector3 MagazineRest = new(0, -0.033f, 0.03f);

    private const float ReceiverFront = 0.14f;
    private const float ScopeHeight = 0.078f;

    private static readonly Color Glove = Color.FromBytes(30, 29, 27);
    private static readonly Color Sleeve = Color.FromBytes(68, 74, 52);
    private static readonly Color Glass = Color.FromBytes(14, 22, 34);

    /// <summary>The rifle as its look shapes it; the shop's showcase leaves out the hands.</summary>
    public static RifleModel Build(string name, Transform parent, RifleLook look, bool withHands = true)
    {
        var root = new GameObject(name, parent);
        var body = new GameObject(BodyName, root.Transform).Transform;
        var material = new Material(Color.White, name + " finish");

        var frame = new ModelParts();
        // The stock and forend are a mesh of their own in neutral shades under a material of the
        // stock's colour, so a skin can put a texture on them without touching the rest.
        var furniture = new ModelParts();
        AddReceiverAndBarrel(frame, furniture, look);
        AddScope(frame, look);
        RifleStocks.Add(frame, furniture, look);
        AddMuzzleDevice(frame, look);
        if (look.Bipod) AddBipod(frame, look);
        if (withHands) AddHands(frame);
        frame.Attach("Frame", body, material);
        var finish = furniture.Attach(FurnitureName, body, new Material(look.Stock, name + " furniture"));

        var bolt = BuildBolt(body, look, material);
        var magazine = BuildMagazine(body, look, material);
        var muzzle = new GameObject("Muzzle", body).Transform;
        muzzle.LocalPosition = new Vector3(0, 0.008f, MuzzleEnd(look) + 0.01f);
        var shellSpawn = new GameObject("ShellSpawn", body).Transform;
        shellSpawn.LocalPosition = new Vector3(0.036f, 0.02f, -0.005f);
        shellSpawn.LocalEulerAngles = new Vector3(0, -20, -35); // out to the right, a little up and back
        return new RifleModel(root, body, bolt, magazine, muzzle, shellSpawn, finish);
    }

    /// <summary>Where the barrel (or its muzzle device) ends, metres along +Z.</summary>
    public static float MuzzleEnd(RifleLook look) =>
        ReceiverFront + look.BarrelLength + (look.Suppressor ? 0.17f : look.MuzzleBrake ? 0.06f : 0f);

    /// <summary>Furniture is painted by its material: its parts carry only their shading.</summary>
    private static readonly Color Neutral = Color.White;

    private static void AddReceiverAndBarrel(ModelParts p, ModelParts furniture, RifleLook look)
    {
        p.Box(new Vector3(0, 0, 0), new Vector3(0.058f, 0.066f, 0.28f), look.Metal);
        p.Box(new Vector3(0, 0.038f, 0), new Vector3(0.028f, 0.01f, 0.26f), look.Accent);
        p.Box(new Vector3(0.029f, 0.012f, 0.0f), new Vector3(0.004f, 0.022f, 0.07f), look.Accent); // ejection port
        p.CylinderZ(new Vector3(0, 0.008f, ReceiverFront + look.BarrelLength / 2), look.BarrelRadius, look.BarrelLength, look.Metal);
        p.CylinderZ(new Vector3(0, 0.008f, ReceiverFront + 0.03f), look.BarrelRadius * 1.6f, 0.06f, look.Metal);
        if (look.FlutedBarrel)
            foreach (var (x, y) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f) })
                p.Box(new Vector3(x * look.BarrelRadius, 0.008f + y * look.BarrelRadius, ReceiverFront + 0.1f + look.BarrelLength * 0.35f),
                    new Vector3(0.003f + y * 0.004f, 0.003f + x * x * 0.004f, look.BarrelLength * 0.6f), look.Accent);
        float forendLength = MathF.Min(0.36f, look.BarrelLength * 0.62f);
        furniture.Box(new Vector3(0, -0.014f, ReceiverFront + forendLength / 2 - 0.02f), new Vector3(0.066f, 0.058f, forendLength), Neutral);
        furniture.Box(new Vector3(0, -0.045f, ReceiverFront + forendLength / 2 - 0.02f), new Vector3(0.05f, 0.012f, forendLength * 0.9f), ModelParts.Shade(Neutral, 0.82f));
        p.Box(new Vector3(0, -0.058f, -0.09f), new Vector3(0.01f, 0.008f, 0.075f), look.Accent); // trigger guard
        p.Box(new Vector3(0, -0.045f, -0.09f), new Vector3(0.006f, 0.022f, 0.006f), look.Accent, new Vector3(-15, 0, 0));
    }

    private static void AddScope(ModelParts p, RifleLook look)
    {
        float half = look.ScopeLength / 2;
        var tube = new Vector3(0, ScopeHeight, 0.01f);
        foreach (float z in new[] { -0.07f, 0.08f })
        {
            p.Box(new Vector3(0, 0.05f, z), new Vector3(0.03f, 0.022f, 0.022f), look.Accent);
            p.CylinderZ(tube with { Z = z }, look.ScopeRadius * 1.22f, 0.022f, look.Accent);
        }
        p.CylinderZ(tube, look.ScopeRadius, look.ScopeLength, ModelParts.Shade(look.Metal, 0.8f));
        float bell = look.ObjectiveRadius;
        p.CylinderZ(tube with { Z = tube.Z + half + 0.018f }, (look.ScopeRadius + bell) / 2, 0.036f, ModelParts.Shade(look.Metal, 0.8f));
        p.CylinderZ(tube with { Z = tube.Z + half + 0.07f }, bell, 0.07f, ModelParts.Shade(look.Metal, 0.8f));
        p.CylinderZ(tube with { Z = tube.Z + half + 0.106f }, bell * 0.86f, 0.004f, Glass);
        if (look.Sunshade) p.CylinderZ(tube with { Z = tube.Z + half + 0.16f }, bell * 1.02f, 0.1f, look.Accent);
        p.CylinderZ(tube with { Z = tube.Z - half - 0.03f }, look.ScopeRadius * 1.35f, 0.06f, ModelParts.Shade(look.Metal, 0.8f));
        p.CylinderZ(tube with { Z = tube.Z - half - 0.062f }, look.ScopeRadius * 1.42f, 0.008f, look.Accent);
        p.CylinderZ(tube with { Z = tube.Z - half - 0.067f }, look.ScopeRadius * 1.1f, 0.003f, Glass);
        p.CylinderY(tube + new Vector3(0, look.ScopeRadius + 0.009f, 0.01f), 0.011f, 0.02f, look.Accent);
        p.CylinderX(tube + new Vector3(look.ScopeRadius + 0.009f, 0, 0.01f), 0.011f, 0.02f, look.Accent);
        p.CylinderZ(tube + new Vector3(0, 0, 0.01f), look.ScopeRadius * 1.25f, 0.045f, ModelParts.Shade(look.Metal, 0.7f));
    }

    private static void AddMuzzleDevice(ModelParts p, RifleLook look)
    {
        float end = ReceiverFront + look.BarrelLength;
        if (look.Suppressor)
        {
            p.CylinderZ(new Vector3(0, 0.008f, end + 0.075f), 0.023f, 0.19f, look.Accent);
            p.CylinderZ(new Vector3(0, 0.008f, end - 0.015f), 0.025f, 0.012f, look.Metal);
        }
        else if (look.MuzzleBrake)
        {
            p.Box(new Vector3(0, 0.008f, end + 0.03f), new Vector3(0.042f, 0.028f, 0.065f), look.Metal);
            p.Box(new Vector3(0, 0.008f, end + 0.03f), new Vector3(0.046f, 0.008f, 0.012f), look.Accent);
        }
    }

    private static void AddBipod(ModelParts p, RifleLook look)
    {
        float z = ReceiverFront + MathF.Min(0.36f, look.BarrelLength * 0.62f) - 0.04f;
        p.Box(new Vector3(0, -0.05f, z), new Vector3(0.05f, 0.02f, 0.03f), look.Accent);
        foreach (int side in new[] { -1, 1 })
            p.Tube(new Vector3(side * 0.02f, -0.055f, z), new Vector3(side * 0.028f, -0.06f, z + 0.22f), 0.006f, look.Accent);
    }

    /// <summary>The gloved hands on the forend and the grip, with sleeves running back out of view.</summary>
    private static void AddHands(ModelParts p)
    {
        p.Ellipsoid(new Vector3(-0.012f, -0.05f, 0.26f), new Vector3(0.085f, 0.05f, 0.11f), Glove);
        p.Ellipsoid(new Vector3(0.03f, -0.03f, 0.27f), new Vector3(0.03f, 0.045f, 0.08f), Glove, new Vector3(0, 0, -20));
        p.Tube(new Vector3(-0.03f, -0.07f, 0.22f), new Vector3(-0.16f, -0.2f, -0.02f), 0.04f, Sleeve);
        p.Ellipsoid(new Vector3(0.006f, -0.085f, -0.17f), new Vector3(0.06f, 0.085f, 0.075f), Glove, new Vector3(-18, 0, 0));
        p.Ellipsoid(new Vector3(0.012f, -0.05f, -0.11f), new Vector3(0.022f, 0.022f, 0.05f), Glove, new Vector3(20, 0, 0));
        p.Tube(new Vector3(0.02f, -0.12f, -0.2f), new Vector3(0.12f, -0.24f, -0.42f), 0.045f, Sleeve);
    }

    private static Transform BuildBolt(Transform body, RifleLook look, Material material)
    {
        var parts = new ModelParts();
        parts.CylinderZ(new Vector3(-0.012f, 0, 0.02f), 0.011f, 0.1f, ModelParts.Shade(look.Metal, 1.3f));
        if (look.BoltHandle)
        {
            parts.CylinderX(new Vector3(0.027f, 0, 0), 0.005f, 0.055f, ModelParts.Shade(look.Metal, 1.3f));
            parts.Sphere(new Vector3(0.058f, -0.004f, 0), 0.013f, look.Accent);
        }
        else parts.Box(new Vector3(0.01f, 0.004f, 0.0f), new Vector3(0.018f, 0.012f, 0.02f), look.Accent);
        var bolt = parts.Attach(BoltName, body, material).Transform;
        bolt.LocalPosition = BoltRest;
        return bolt;
    }

    private static Transform BuildMagazine(Transform body, RifleLook look, Material material)
    {
        var parts = new ModelParts();
        float depth = look.MagazineDepth;
        parts.Box(new Vector3(0, -depth / 2, 0), new Vector3(0.034f, depth, 0.085f), look.Accent, new Vector3(depth > 0.06f ? 8 : 0, 0, 0));
        parts.Box(new Vector3(0, -depth - 0.004f, 0), new Vector3(0.038f, 0.008f, 0.09f), look.Metal);
        var magazine = parts.Attach(MagazineName, body, material).Transform;
        magazine.LocalPosition = MagazineRest;
        return magazine;
    }
}
