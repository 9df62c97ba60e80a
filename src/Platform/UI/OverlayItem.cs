using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// One overlay call as recorded: the style's values are copied at the call, because a caller may
/// change the same style between two labels of one pass.
/// </summary>
public sealed record OverlayItem(
    OverlayItemKind Kind,
    Rect Rect,
    string Text,
    int FontSize,
    Color TextColor,
    TextAnchor Alignment,
    bool WordWrap,
    bool Bold,
    Color Background);
