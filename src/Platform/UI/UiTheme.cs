using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// The game's one visual language: dark translucent navy panels with soft corners, one warm amber
/// accent, green for success, red for danger, off-white text with a muted grey; a sans-serif font
/// at reference sizes (1920×1080) that scale with the window.
/// </summary>
public static class UiTheme
{
    public const int DisplaySize = 112;
    public const int TitleSize = 56;
    public const int HeadingSize = 36;
    public const int BodySize = 24;
    public const int SmallSize = 18;

    public static readonly Color PanelColor = Color.FromBytes(18, 23, 36, 222);
    public static readonly Color PanelBottom = Color.FromBytes(10, 13, 22, 222);
    public static readonly Color Amber = Color.FromBytes(255, 190, 70);
    public static readonly Color AmberLight = Color.FromBytes(255, 204, 102);
    public static readonly Color AmberDeep = Color.FromBytes(236, 140, 24);
    public static readonly Color Success = Color.FromBytes(72, 196, 120);
    public static readonly Color Danger = Color.FromBytes(226, 72, 64);
    public static readonly Color TextPrimary = Color.FromBytes(238, 240, 244);
    public static readonly Color TextMuted = Color.FromBytes(150, 158, 172);
    public static readonly Color TextOnAmber = Color.FromBytes(28, 22, 14);
    public static readonly Color TrackColor = Color.FromBytes(255, 255, 255, 38);

    private static readonly Color CardBorder = Color.FromBytes(255, 255, 255, 20);
    private static readonly Color CardShadow = Color.FromBytes(0, 0, 0, 150);
    private static readonly Color AmberGlow = Color.FromBytes(255, 170, 40, 150);

    /// <summary>A card or screen panel.</summary>
    public static readonly PanelStyle Card = new()
    {
        CornerRadius = 20,
        BorderWidth = 1.5f,
        BorderColor = CardBorder,
        ShadowColor = CardShadow,
        ShadowOffset = new Vector2(0, 9),
        ShadowBlur = 33,
        GradientBottom = PanelBottom,
    };

    /// <summary>The amber call to action; on hover the shadow turns into an amber glow. Use with <see cref="AmberLight"/>.</summary>
    public static readonly PanelStyle PrimaryButton = new()
    {
        CornerRadius = 14,
        ShadowColor = CardShadow,
        ShadowOffset = new Vector2(0, 6),
        ShadowBlur = 20,
        GradientBottom = AmberDeep,
        Hover = new PanelStyle
        {
            CornerRadius = 14,
            ShadowColor = AmberGlow,
            ShadowBlur = 33,
            GradientBottom = AmberDeep,
        },
    };

    /// <summary>A dark button; on hover an amber border, a glow and a leading accent bar. Use with <see cref="PanelColor"/>.</summary>
    public static readonly PanelStyle SecondaryButton = Card with
    {
        CornerRadius = 14,
        ShadowBlur = 20,
        ShadowOffset = new Vector2(0, 6),
        Hover = Card with
        {
            CornerRadius = 14,
            BorderWidth = 2.25f,
            BorderColor = Amber,
            ShadowColor = Amber.WithAlpha(0.35f),
            ShadowOffset = Vector2.Zero,
            ShadowBlur = 26,
            AccentBarWidth = 6,
            AccentColor = Amber,
        },
    };

    /// <summary>A small rounded chip or pill (badges, key caps, the zoom read-out).</summary>
    public static readonly PanelStyle Chip = new()
    {
        CornerRadius = 999,
        BorderWidth = 1.5f,
        BorderColor = CardBorder,
    };

    /// <summary>Tints for amber buttons: a hover that brightens, a press that darkens.</summary>
    public static readonly ColorBlock PrimaryTints = new(
        Color.White, new Color(1.08f, 1.08f, 1.08f), new Color(0.86f, 0.86f, 0.86f), new Color(0.5f, 0.5f, 0.5f, 0.55f));

    /// <summary>Tints for dark buttons, whose hover is carried by the panel's hover look.</summary>
    public static readonly ColorBlock SecondaryTints = new(
        Color.White, Color.White, new Color(0.8f, 0.8f, 0.8f), new Color(0.7f, 0.7f, 0.7f, 0.5f));
}
