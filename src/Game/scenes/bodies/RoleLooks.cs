using Game.Scenes.Bodies.Body;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// One colour language for every mission: targets in dark suits or jackets with a dark hat,
/// bystanders in varied bright clothes (T-shirts, jackets, dresses, work vests), hostages in white,
/// police in navy uniforms with caps, prisoners in orange overalls, zombies in rags with
/// grey-green skin. Within a role the variant picks build, skin, hair and the clothes' shades,
/// each from a palette of a different length, so people of one role differ in every mission.
/// </summary>
public static class RoleLooks
{
    private static readonly Color[] skins =
    [
        Color.FromBytes(236, 192, 160), Color.FromBytes(198, 144, 106), Color.FromBytes(141, 94, 66), Color.FromBytes(96, 64, 46),
        Color.FromBytes(222, 170, 130), Color.FromBytes(172, 118, 82),
    ];

    private static readonly Color[] deadSkins =
    [
        Color.FromBytes(118, 148, 96), Color.FromBytes(136, 150, 118), Color.FromBytes(100, 128, 90), Color.FromBytes(150, 156, 128),
    ];

    private static readonly Color[] hairs =
    [
        Color.FromBytes(40, 30, 24), Color.FromBytes(92, 60, 34), Color.FromBytes(170, 130, 80), Color.FromBytes(20, 20, 22),
        Color.FromBytes(140, 136, 130),
    ];

    private static readonly Color[] brightShirts =
    [
        Color.FromBytes(232, 196, 40), Color.FromBytes(40, 170, 190), Color.FromBytes(220, 90, 60), Color.FromBytes(110, 190, 80),
        Color.FromBytes(200, 80, 160), Color.FromBytes(80, 120, 220), Color.FromBytes(250, 140, 40),
    ];

    private static readonly Color[] casualTrousers =
    [
        Color.FromBytes(52, 78, 128), Color.FromBytes(190, 170, 130), Color.FromBytes(70, 70, 76), Color.FromBytes(120, 90, 60),
    ];

    private static readonly Color[] darkSuits =
    [
        Color.FromBytes(38, 38, 44), Color.FromBytes(26, 26, 28), Color.FromBytes(52, 40, 34), Color.FromBytes(34, 40, 50),
        Color.FromBytes(46, 46, 46),
    ];

    private static readonly Color[] ties =
    [
        Color.FromBytes(150, 24, 28), Color.FromBytes(30, 30, 34), Color.FromBytes(120, 110, 40), Color.FromBytes(60, 24, 90),
    ];

    private static readonly Color[] prisonOranges =
    [
        Color.FromBytes(242, 110, 22), Color.FromBytes(228, 94, 30), Color.FromBytes(250, 132, 44), Color.FromBytes(214, 84, 18),
        Color.FromBytes(238, 120, 60),
    ];

    private static readonly Color[] undershirts = [Color.FromBytes(236, 232, 224), Color.FromBytes(196, 196, 192), Color.FromBytes(150, 150, 150)];

    private static readonly Outfit[] casualOutfits = [Outfit.TShirt, Outfit.Jacket, Outfit.Dress, Outfit.TShirt, Outfit.HiVis, Outfit.Jacket, Outfit.Dress];

    private static readonly HairStyle[] styles = [HairStyle.Crop, HairStyle.Bald, HairStyle.Bearded, HairStyle.Crop, HairStyle.Long, HairStyle.Bun];

    /// <summary>The look of a character of <paramref name="role"/>; <paramref name="variant"/> varies build, skin, hair and clothes.</summary>
    public static CharacterLook For(CharacterRole role, int variant = 0)
    {
        var skin = Pick(skins, variant);
        var hair = Pick(hairs, variant / 2 + 1);
        var shoes = Color.FromBytes(34, 30, 28);
        var build = BuildOf(variant);
        var style = Pick(styles, variant);
        if (style is HairStyle.Long or HairStyle.Bun) style = HairStyle.Crop; // long hair goes with the dresses below
        return role switch
        {
            CharacterRole.Target => new CharacterLook(Pick(darkSuits, variant), Pick(darkSuits, variant + (variant % 2 == 0 ? 0 : 2)), skin, hair, shoes,
                Headwear.Hat, Color.FromBytes(18, 18, 20))
            { Outfit = variant % 3 == 2 ? Outfit.Jacket : Outfit.Suit, Accent = Pick(ties, variant), Build = build, HairStyle = style },
            CharacterRole.Hostage => new CharacterLook(Color.FromBytes(244, 244, 240), Color.FromBytes(232, 232, 226), skin, hair,
                Color.FromBytes(220, 220, 214), LongHair: true)
            { Outfit = Outfit.Dress, Build = Slight(build), HairStyle = HairStyle.Long },
            CharacterRole.Police => new CharacterLook(Color.FromBytes(30, 44, 92), Color.FromBytes(22, 30, 62), skin, hair, shoes,
                Headwear.Cap, Color.FromBytes(20, 28, 60))
            { Outfit = Outfit.Uniform, Build = build, HairStyle = style },
            CharacterRole.Prisoner => Prisoner(variant, skin, hair, shoes, build, style),
            // Grey-green skin in dull rags, so the dead stand out from grass, dirt tracks and the living.
            CharacterRole.Zombie => new CharacterLook(Pick(casualTrousers, variant) * 0.8f, Pick(casualTrousers, variant / 4 + 2) * 0.55f, Pick(deadSkins, variant),
                Color.FromBytes(60, 66, 50), Color.FromBytes(50, 46, 40))
            {
                Outfit = Outfit.Rags, Build = build with { Girth = build.Girth * 0.9f },
                HairStyle = variant % 3 == 0 ? HairStyle.Bald : variant % 3 == 1 ? HairStyle.Crop : HairStyle.Bearded, Undead = true,
            },
            _ => Bystander(variant, skin, hair, shoes, build),
        };
    }

    /// <summary>Orange overalls in one of several faded shades; every third prisoner wears them down at the waist over an undershirt, every fourth a dark beanie.</summary>
    private static CharacterLook Prisoner(int variant, Color skin, Color hair, Color shoes, BodyBuild build, HairStyle style)
    {
        var orange = Pick(prisonOranges, variant);
        bool rolledDown = variant % 3 == 1;
        return new CharacterLook(rolledDown ? Pick(undershirts, variant / 3) : orange, orange * 0.96f, skin, hair, shoes,
            variant % 4 == 3 ? Headwear.Beanie : Headwear.None, Color.FromBytes(40, 40, 44))
        { Outfit = rolledDown ? Outfit.TShirt : Outfit.Overalls, Accent = orange, Build = build, HairStyle = style };
    }

    private static CharacterLook Bystander(int variant, Color skin, Color hair, Color shoes, BodyBuild build)
    {
        var outfit = Pick(casualOutfits, variant);
        bool dress = outfit == Outfit.Dress;
        var shirt = outfit == Outfit.HiVis ? Color.FromBytes(214, 240, 40) : Pick(brightShirts, variant);
        return new CharacterLook(shirt, Pick(casualTrousers, variant), skin, hair, shoes,
            variant % 5 == 3 ? Headwear.Beanie : Headwear.None, Pick(brightShirts, variant + 3))
        {
            Outfit = outfit,
            Accent = outfit == Outfit.HiVis ? Pick(casualTrousers, variant + 1) : Pick(brightShirts, variant + 2) * 0.9f,
            Build = dress ? Slight(build) : build,
            HairStyle = dress ? (variant % 2 == 0 ? HairStyle.Long : HairStyle.Bun) : Pick(styles, variant) switch
            {
                HairStyle.Long or HairStyle.Bun => HairStyle.Crop,
                var s => s,
            },
        };
    }

    /// <summary>Height, girth and shoulders from palettes of 13, 7 and 5 steps: no two variants under 13 share a height.</summary>
    public static BodyBuild BuildOf(int variant)
    {
        int v = Math.Abs(variant);
        return new BodyBuild(0.93f + (v * 5 % 13) * 0.011f, 0.9f + (v * 3 % 7) * 0.06f, 0.92f + (v * 2 % 5) * 0.04f);
    }

    private static BodyBuild Slight(BodyBuild b) => new(b.Height * 0.96f, MathF.Min(b.Girth, 1.05f), 0.9f);

    private static T Pick<T>(T[] palette, int index) => palette[((index % palette.Length) + palette.Length) % palette.Length];
}
