namespace Platform.UI;

/// <summary>
/// The immediate-mode overlay: labels and boxes asked for in <see cref="IOverlayDrawer.OnGUI"/>,
/// drawn by the backend after the canvases. Rectangles are window pixels from the top-left.
/// </summary>
public static class GUI
{
    private static OverlayDrawList List => UISystem.Current.Overlay;

    /// <summary>The skin of this frame's calls; set null for the default skin.</summary>
    public static GUISkin skin
    {
        get => List.Skin;
        set => List.Skin = value;
    }

    public static void Label(Rect position, string text) => Label(position, text, List.Skin.label);

    public static void Label(Rect position, string text, GUIStyle style) => List.Add(OverlayItemKind.Label, position, text, style);

    public static void Box(Rect position, string text) => Box(position, text, List.Skin.box);

    public static void Box(Rect position, string text, GUIStyle style) => List.Add(OverlayItemKind.Box, position, text, style);
}
