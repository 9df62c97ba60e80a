using Platform.Rendering;

namespace Game.Scenes.Characters;

/// <summary>
/// One colour language for every mission: targets in dark clothes with a dark hat, bystanders
/// in varied bright clothes, hostages in white, police in navy with caps, prisoners in orange,
/// zombies with grey-green skin in dull rags.
/// </summary>
public static class RoleLooks
{
    private static readonly Color[] skins =
    [
        Color.FromBytes(236, 192, 160), Color.FromBytes(198, 144, 106), Color.FromBytes(141, 94, 66), Color.FromBytes(96, 64, 46),
    ];

    private static readonly Color[] hairs =
    [
        Color.FromBytes(40, 30, 24), Color.FromBytes(92, 60, 34), Color.FromBytes(170, 130, 80), Color.FromBytes(20, 20, 22),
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

    /// <summary>The look of a character of <paramref name="role"/>; <paramref name="variant"/> varies skin, hair and (for bystanders) clothes.</summary>
    public static CharacterLook For(CharacterRole role, int variant = 0)
    {
        var skin = Pick(skins, variant);
        var hair = Pick(hairs, variant / 2 + 1);
        var shoes = Color.FromBytes(34, 30, 28);
        return role switch
        {
            CharacterRole.Target => new CharacterLook(Color.FromBytes(38, 38, 44), Color.FromBytes(22, 22, 26), skin, hair, shoes,
                Headwear.Hat, Color.FromBytes(18, 18, 20)),
            CharacterRole.Hostage => new CharacterLook(Color.FromBytes(244, 244, 240), Color.FromBytes(232, 232, 226), skin, hair,
                Color.FromBytes(220, 220, 214), LongHair: true),
            CharacterRole.Police => new CharacterLook(Color.FromBytes(30, 44, 92), Color.FromBytes(22, 30, 62), skin, hair, shoes,
                Headwear.Cap, Color.FromBytes(20, 28, 60)),
            CharacterRole.Prisoner => new CharacterLook(Color.FromBytes(242, 110, 22), Color.FromBytes(236, 100, 18), skin, hair, shoes),
            // A pale shirt and a strong green skin, so the dead stand out from grass and dirt tracks at a distance.
            CharacterRole.Zombie => new CharacterLook(Color.FromBytes(170, 172, 160), Color.FromBytes(48, 46, 52), Color.FromBytes(118, 168, 96),
                Color.FromBytes(60, 66, 50), Color.FromBytes(50, 46, 40)),
            _ => new CharacterLook(Pick(brightShirts, variant), Pick(casualTrousers, variant), skin, hair, shoes,
                variant % 5 == 3 ? Headwear.Beanie : Headwear.None, Pick(brightShirts, variant + 3), LongHair: variant % 2 == 1),
        };
    }

    private static Color Pick(Color[] palette, int index) => palette[((index % palette.Length) + palette.Length) % palette.Length];
}
