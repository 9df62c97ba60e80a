using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// The look of a plain-colour image drawn as a panel: rounded corners, a border, a soft shadow, a
/// vertical gradient from the image colour to <see cref="GradientBottom"/>, and an optional
/// leading accent bar. Sizes are reference pixels. <see cref="Hover"/>, when set, is the look
/// while a button using this image is hovered or pressed (a glow, an amber border).
/// </summary>
public sealed record PanelStyle
{
    public float CornerRadius { get; init; }
    public float BorderWidth { get; init; }
    public Color BorderColor { get; init; } = Color.Clear;
    public Color ShadowColor { get; init; } = Color.Clear;
    public Vector2 ShadowOffset { get; init; }
    public float ShadowBlur { get; init; }

    /// <summary>Bottom colour of a vertical gradient from the image colour; null draws flat. The image colour's alpha holds for the whole panel.</summary>
    public Color? GradientBottom { get; init; }

    /// <summary>Width of a bar along the left edge, in <see cref="AccentColor"/>; 0 for none.</summary>
    public float AccentBarWidth { get; init; }
    public Color AccentColor { get; init; } = Color.Clear;

    public PanelStyle? Hover { get; init; }
}
