using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// The stocks of the rifles' models, one shape per <see cref="StockStyle"/>, in the receiver's
/// frame (the barrel points along +Z, the butt lies towards −Z). Wooden and laminated parts go
/// into the furniture, in neutral shades its material paints; metal parts into the frame.
/// </summary>
internal static class RifleStocks
{
    private static readonly Color Neutral = Color.White;

    public static void Add(ModelParts frame, ModelParts furniture, RifleLook look)
    {
        switch (look.StockShape)
        {
            case StockStyle.Thumbhole: Thumbhole(frame, furniture, look); break;
            case StockStyle.Skeleton: Skeleton(frame, furniture, look); break;
            case StockStyle.Chassis: Chassis(frame, look); break;
            case StockStyle.Precision: Precision(frame, furniture, look); break;
            default: Sporter(frame, furniture, look); break;
        }
    }

    private static void Sporter(ModelParts p, ModelParts furniture, RifleLook look)
    {
        furniture.Box(new Vector3(0, -0.078f, -0.175f), new Vector3(0.04f, 0.1f, 0.05f), Neutral, new Vector3(-18, 0, 0)); // grip
        furniture.Box(new Vector3(0, -0.022f, -0.31f), new Vector3(0.05f, 0.066f, 0.34f), Neutral);
        furniture.Box(new Vector3(0, -0.06f, -0.45f), new Vector3(0.05f, 0.13f, 0.13f), Neutral, new Vector3(8, 0, 0));
        p.Box(new Vector3(0, -0.062f, -0.522f), new Vector3(0.054f, 0.15f, 0.022f), look.Accent, new Vector3(8, 0, 0));
        furniture.Box(new Vector3(0, 0.022f, -0.34f), new Vector3(0.046f, 0.024f, 0.17f), ModelParts.Shade(Neutral, 0.9f));
    }

    /// <summary>The grip stands upright and joins the butt below a hole for the thumb; a cheek piece rides on the comb.</summary>
    private static void Thumbhole(ModelParts p, ModelParts furniture, RifleLook look)
    {
        furniture.Box(new Vector3(0, -0.085f, -0.17f), new Vector3(0.042f, 0.12f, 0.05f), Neutral, new Vector3(-8, 0, 0)); // upright grip
        furniture.Box(new Vector3(0, -0.135f, -0.32f), new Vector3(0.046f, 0.03f, 0.3f), Neutral, new Vector3(-6, 0, 0)); // lower bar, under the hole
        furniture.Box(new Vector3(0, 0.005f, -0.26f), new Vector3(0.05f, 0.05f, 0.2f), Neutral);                            // upper bar, over it
        furniture.Box(new Vector3(0, -0.055f, -0.46f), new Vector3(0.052f, 0.17f, 0.11f), Neutral, new Vector3(4, 0, 0));  // butt
        furniture.Box(new Vector3(0, 0.045f, -0.42f), new Vector3(0.05f, 0.035f, 0.16f), ModelParts.Shade(Neutral, 0.88f)); // cheek piece
        p.Box(new Vector3(0, -0.058f, -0.522f), new Vector3(0.056f, 0.18f, 0.024f), look.Accent, new Vector3(4, 0, 0));
        p.CylinderX(new Vector3(0, -0.13f, -0.42f), 0.006f, 0.05f, look.Metal); // sling swivel
    }

    private static void Skeleton(ModelParts p, ModelParts furniture, RifleLook look)
    {
        p.Box(new Vector3(0, -0.078f, -0.175f), new Vector3(0.04f, 0.1f, 0.05f), look.Accent, new Vector3(-18, 0, 0));
        furniture.Tube(new Vector3(0, 0.0f, -0.14f), new Vector3(0, 0.0f, -0.5f), 0.014f, Neutral);
        furniture.Tube(new Vector3(0, -0.03f, -0.18f), new Vector3(0, -0.11f, -0.5f), 0.011f, Neutral);
        p.Box(new Vector3(0, -0.055f, -0.51f), new Vector3(0.05f, 0.15f, 0.03f), look.Accent);
        furniture.Box(new Vector3(0, 0.03f, -0.38f), new Vector3(0.045f, 0.03f, 0.14f), ModelParts.Shade(Neutral, 0.9f));
    }

    /// <summary>Flat metal plates: a top rail running back to a squared butt with a cut-out, a cheek riser on posts, a foot under the butt.</summary>
    private static void Chassis(ModelParts p, RifleLook look)
    {
        var dark = look.Accent;
        var metal = ModelParts.Shade(look.Metal, 0.9f);
        p.Box(new Vector3(0, -0.085f, -0.17f), new Vector3(0.036f, 0.12f, 0.045f), dark, new Vector3(-5, 0, 0)); // vertical grip
        p.Box(new Vector3(0, 0.0f, -0.31f), new Vector3(0.034f, 0.035f, 0.34f), metal);                        // spine
        p.Box(new Vector3(0, -0.1f, -0.42f), new Vector3(0.03f, 0.03f, 0.14f), metal, new Vector3(12, 0, 0));   // lower strut
        p.Box(new Vector3(0, -0.05f, -0.5f), new Vector3(0.05f, 0.18f, 0.03f), dark);                           // butt plate
        p.Box(new Vector3(0, -0.035f, -0.47f), new Vector3(0.04f, 0.04f, 0.05f), metal);                        // around the cut-out
        foreach (float z in new[] { -0.36f, -0.44f }) p.Box(new Vector3(0, 0.03f, z), new Vector3(0.008f, 0.03f, 0.008f), metal);
        p.Box(new Vector3(0, 0.052f, -0.4f), new Vector3(0.044f, 0.018f, 0.13f), dark);                        // cheek riser
        p.Box(new Vector3(0, -0.15f, -0.44f), new Vector3(0.012f, 0.07f, 0.012f), dark);                       // rear foot
        p.Box(new Vector3(0, -0.19f, -0.44f), new Vector3(0.03f, 0.012f, 0.03f), dark);
    }

    /// <summary>A deep stock of one piece: the grip, a tall butt with a cheek rest and a hook under it.</summary>
    private static void Precision(ModelParts p, ModelParts furniture, RifleLook look)
    {
        furniture.Box(new Vector3(0, -0.09f, -0.16f), new Vector3(0.044f, 0.13f, 0.055f), Neutral, new Vector3(-6, 0, 0)); // grip
        furniture.Box(new Vector3(0, -0.04f, -0.3f), new Vector3(0.054f, 0.09f, 0.3f), Neutral);
        furniture.Box(new Vector3(0, -0.075f, -0.47f), new Vector3(0.054f, 0.2f, 0.1f), Neutral);
        furniture.Box(new Vector3(0, 0.035f, -0.38f), new Vector3(0.05f, 0.05f, 0.2f), ModelParts.Shade(Neutral, 0.86f)); // cheek rest
        furniture.Box(new Vector3(0, -0.19f, -0.49f), new Vector3(0.05f, 0.05f, 0.05f), Neutral, new Vector3(-30, 0, 0));  // hook
        p.Box(new Vector3(0, -0.075f, -0.526f), new Vector3(0.058f, 0.21f, 0.018f), look.Accent);
    }
}
