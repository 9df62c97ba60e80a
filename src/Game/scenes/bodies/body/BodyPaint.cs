using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Bodies.Body;

/// <summary>
/// Where a look's colours fall on the body, by rest position: the outfit's top, sleeves, belt and
/// legs, the skin that shows, the collar, a vest's stripes, torn cloth. (A shirt front and tie are
/// pieces of their own: painted on these few vertices they would blur.)
/// </summary>
internal sealed class BodyPaint(CharacterLook look)
{
    internal static readonly Color PaleShirt = Color.FromBytes(232, 232, 226);
    private static readonly Color Reflective = Color.FromBytes(214, 218, 210);

    public Color Skin => look.Skin;

    public Color Torso(Vector3 p, Vector2 dir)
    {
        if (p.Y >= 1.515f) return Collar(p) ?? look.Skin;
        if (p.Y < 0.95f) return Legs(p);
        if (p.Y < 0.99f && HasBelt) return look.Trousers * 0.5f;
        bool front = dir.Y > 0.55f;
        switch (look.Outfit)
        {
            case Outfit.Dress when p.Y > 1.44f: return look.Skin;
            case Outfit.HiVis when Stripe(p.Y): return Reflective;
            case Outfit.Uniform when front && MathF.Abs(p.X) < 0.008f: return look.Shirt * 0.7f;
        }
        return Torn(p, look.Shirt);
    }

    public Color Arm(Vector3 p, Vector2 dir)
    {
        float sleeveEnd = look.Outfit switch
        {
            Outfit.TShirt => 1.30f,
            Outfit.Dress => 1.44f,
            Outfit.Rags => 1.20f,
            _ => 0f,
        };
        if (p.Y < sleeveEnd) return look.Skin;
        if (look.Outfit == Outfit.Suit && p.Y < 0.93f) return PaleShirt; // the cuff
        var sleeve = look.Outfit == Outfit.HiVis ? look.Accent : look.Shirt;
        return Torn(p, sleeve);
    }

    public Color Legs(Vector3 p)
    {
        return look.Outfit switch
        {
            Outfit.Dress => p.Y < 0.95f ? look.Skin : look.Shirt,
            Outfit.Overalls => look.Shirt,
            _ => Torn(p, look.Trousers),
        };
    }

    public Color Leg(Vector3 p, Vector2 dir) => Legs(p);

    private bool HasBelt => look.Outfit is Outfit.Suit or Outfit.Uniform or Outfit.Jacket or Outfit.TShirt;

    private Color? Collar(Vector3 p) => look.Outfit switch
    {
        Outfit.Suit when p.Y < 1.55f => PaleShirt,
        Outfit.Uniform or Outfit.Jacket when p.Y < 1.55f => look.Outfit == Outfit.Jacket ? look.Accent : look.Shirt,
        _ => null,
    };

    private static bool Stripe(float y) => (y > 1.10f && y < 1.145f) || (y > 1.27f && y < 1.315f);

    /// <summary>Rags let the skin show through in patches.</summary>
    private Color Torn(Vector3 p, Color cloth)
    {
        if (look.Outfit != Outfit.Rags) return cloth;
        float h = Hash(p);
        return h < 0.22f ? look.Skin : cloth * (0.75f + 0.35f * h);
    }

    private static float Hash(Vector3 p)
    {
        float h = MathF.Sin(p.X * 127.1f + p.Y * 311.7f + p.Z * 74.7f) * 43758.5453f;
        return h - MathF.Floor(h);
    }
}
