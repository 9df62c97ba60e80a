using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.UI;

/// <summary>
/// The game's screen pieces over <see cref="UIFactory"/>: each widget is built by the factory and
/// placed in reference pixels (1920×1080) from an anchor point of its parent; cards, chips, rules,
/// badges and the screens' buttons (icon and caption centred together, a shortcut key) are ours.
/// </summary>
internal static class ScreenKit
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 TopCenter = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 BottomCenter = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>Places <paramref name="widget"/> at <paramref name="anchor"/> of its parent, offset by <paramref name="position"/>.</summary>
    public static T At<T>(T widget, Vector2 anchor, Vector2 position, Vector2 size) where T : Component
    {
        widget.Rect().Place(anchor, position, size);
        return widget;
    }

    /// <summary>An empty node placed at <paramref name="anchor"/> of its parent (a screen, a row).</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        At(UIFactory.Container(Widget(parent), name), anchor, position, size).GameObject;

    /// <summary>An empty node over the whole parent (a screen that groups its widgets).</summary>
    public static GameObject Layer(string name, Transform parent, bool active = true)
    {
        var layer = UIFactory.Container(Widget(parent), name).GameObject;
        layer.SetActive(active);
        return layer;
    }

    /// <summary>A translucent backdrop over the whole parent that also keeps clicks from the world behind.</summary>
    public static Image Dim(Transform parent, float alpha) =>
        UIFactory.Container(Widget(parent), "Dim").GameObject.AddComponent<Image>(i => i.color = Color.FromBytes(6, 8, 14).WithAlpha(alpha));

    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Panel(name, parent, anchor, position, size, UiTheme.Card, UiTheme.PanelColor);

    public static Image Chip(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Panel(name, parent, anchor, position, size, UiTheme.Chip, color);

    /// <summary>A muted key cap ("SHIFT", "T") at the right end of a control; none for an empty key.</summary>
    public static void KeyCap(Transform parent, string key)
    {
        if (key.Length == 0) return;
        float width = 26 + key.Length * 13;
        var cap = Chip("Key", parent, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(width, 38), Color.FromBytes(255, 255, 255, 24));
        Label("KeyText", cap.Transform, Center, Vector2.Zero, new Vector2(width, 38), key, UiTheme.SmallSize, UiTheme.TextMuted,
            TextAnchor.MiddleCenter, bold: true);
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, PanelStyle style, Color color) =>
        At(UIFactory.Panel(Widget(parent), name, style, color), anchor, position, size);

    /// <summary>A thin horizontal rule.</summary>
    public static Image Rule(Transform parent, Vector2 anchor, Vector2 position, float width) =>
        Panel("Rule", parent, anchor, position, new Vector2(width, 2), new PanelStyle(), Color.FromBytes(255, 255, 255, 26));

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft, bool bold = false) =>
        At(UIFactory.Label(Widget(parent), text, fontSize, alignment, color, bold, name), anchor, position, size);

    /// <summary>The factory's caption ("OBJECTIVE") on one line of its own, aligned and tinted as the screen needs.</summary>
    public static Text Caption(Transform parent, Vector2 anchor, Vector2 position, float width, string text,
        TextAnchor alignment = TextAnchor.UpperLeft, Color? color = null)
    {
        var caption = At(UIFactory.Caption(Widget(parent), text), anchor, position, new Vector2(width, 26));
        caption.alignment = alignment;
        caption.color = color ?? UiTheme.Amber;
        return caption;
    }

    public static Image Icon(Transform parent, SpriteShape shape, Vector2 anchor, Vector2 position, float size, Color color) =>
        At(UIFactory.Icon(Widget(parent), shape, size, color), anchor, position, new Vector2(size, size));

    /// <summary>An icon on a round tinted badge (the success tick, the failure cross).</summary>
    public static void Badge(Transform parent, SpriteShape shape, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var disc = Icon(parent, SpriteShape.Disc, anchor, position, size, color.WithAlpha(0.18f));
        Icon(disc.Transform, shape, Center, Vector2.Zero, size * 0.5f, color);
    }

    public static Button PrimaryButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, SpriteShape icon = SpriteShape.None, KeyCode shortcut = KeyCode.None) =>
        MakeButton(name, parent, anchor, position, size, caption, icon, shortcut, ButtonLook.Primary);

    public static Button SecondaryButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, SpriteShape icon = SpriteShape.None, KeyCode shortcut = KeyCode.None) =>
        MakeButton(name, parent, anchor, position, size, caption, icon, shortcut, ButtonLook.Secondary);

    /// <summary>A round icon-only button (pause).</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size,
        SpriteShape icon, KeyCode shortcut)
    {
        var round = UiTheme.SecondaryButton with { CornerRadius = size / 2, Hover = UiTheme.SecondaryButton.Hover! with { CornerRadius = size / 2, AccentBarWidth = 0 } };
        var face = Panel(name, parent, anchor, position, new Vector2(size, size), round, UiTheme.PanelColor);
        Icon(face.Transform, icon, Center, Vector2.Zero, size * 0.42f, UiTheme.TextPrimary);
        return face.GameObject.AddComponent<Button>(b =>
        {
            b.colors = UiTheme.SecondaryTints;
            b.shortcut = shortcut;
        });
    }

    /// <summary>
    /// The factory's button, sized for its place: the caption's type follows the button's height,
    /// and an icon sits just before the caption, the pair centred on the face.
    /// </summary>
    private static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, SpriteShape icon, KeyCode shortcut, ButtonLook look)
    {
        var button = At(UIFactory.Button(Widget(parent), name, caption, look), anchor, position, size);
        button.shortcut = shortcut;
        var ink = look == ButtonLook.Primary ? UiTheme.TextOnAmber : UiTheme.TextPrimary;
        int fontSize = size.Y >= 80 ? 30 : UiTheme.BodySize;
        float iconSize = fontSize * 0.9f;
        float textWidth = CaptionWidth(caption, fontSize, 1.5f);
        float iconShift = icon == SpriteShape.None ? 0 : (iconSize + 14) / 2;
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.fontSize = fontSize;
        label.letterSpacing = 1.5f;
        At(label, Center, new Vector2(iconShift, 0), new Vector2(size.X - 24, size.Y));
        if (icon != SpriteShape.None)
            Icon(button.Transform, icon, Center, new Vector2(-textWidth / 2 - 14 - iconSize / 2 + iconShift, 0), iconSize, ink);
        return button;
    }

    /// <summary>
    /// About how wide a bold caption is drawn, from the widths of its letters in the sans face: round
    /// and wide capitals take more room than narrow ones, so a flat average puts the icon of a caption
    /// such as "COMING SOON" on its first letter.
    /// </summary>
    private static float CaptionWidth(string caption, int fontSize, float spacing)
    {
        float ems = 0;
        foreach (char c in caption)
            ems += c switch
            {
                ' ' => 0.35f,
                'I' or 'J' or 'i' or 'j' or 'l' or '.' or ',' or ':' or '\'' or '!' or '·' => 0.37f,
                'M' or 'W' or 'm' or 'w' => 1.0f,
                'O' or 'Q' or 'G' or 'C' or 'D' or 'H' or 'N' or 'U' => 0.84f,
                'F' or 'L' or 'T' or 'r' or 't' or 'f' => 0.64f,
                >= 'A' and <= 'Z' => 0.76f,
                >= '0' and <= '9' => 0.7f,
                _ => 0.64f,
            };
        // The atlas draws a glyph at about 0.82 of its nominal em (measured on the window's captions).
        return ems * fontSize * 0.82f + spacing * Math.Max(0, caption.Length - 1);
    }

    /// <summary>The factory builds under a widget, any component of the parent object; screens hold their parents as transforms.</summary>
    private static Component Widget(Transform parent) =>
        parent.GameObject.GetComponent<Component>() ?? parent.GameObject.AddComponent<UIRect>(r => r.Stretch());

    /// <summary>A thin bar, full at first, that no pointer moves.</summary>
    public static Slider ReadOnlyBar(Transform parent, Vector2 at, float width, Color fillColour)
    {
        var track = Chip("Track", parent, TopLeft, at, new Vector2(width, 16), UiTheme.TrackColor);
        var fillArea = UIFactory.Container(track, "Fill Area");
        var fill = UIFactory.Panel(fillArea, "Fill", UiTheme.Chip with { BorderWidth = 0 }, fillColour);
        fill.raycastTarget = false;
        return track.GameObject.AddComponent<Slider>(s =>
        {
            s.fillRect = fill.Rect();
            s.minValue = 0;
            s.maxValue = 1;
            s.value = 1;
            s.interactable = false;
        });
    }
}
