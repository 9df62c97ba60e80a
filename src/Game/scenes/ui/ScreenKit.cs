using System.Numerics;
using Platform;

namespace Game.Scenes;

/// <summary>
/// Builds widgets in code in the game's one look (<see cref="UiTheme"/>): cards, labels, icons
/// and buttons, laid out in reference pixels (1920×1080) from an anchor point of the parent.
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

    /// <summary>A screen-space canvas over the whole window.</summary>
    public static Canvas Canvas(string name, int sortingOrder) =>
        new GameObject(name).AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);

    /// <summary>An empty node placed at <paramref name="anchor"/> of its parent (a screen, a row).</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>(r => r.Place(anchor, position, size));
        return go;
    }

    /// <summary>An empty node over the whole parent (a screen that groups its widgets).</summary>
    public static GameObject Layer(string name, Transform parent, bool active = true)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UIRect>(r => r.Stretch());
        go.SetActive(active);
        return go;
    }

    /// <summary>A translucent backdrop over the whole parent that also keeps clicks from the world behind.</summary>
    public static Image Dim(Transform parent, float alpha)
    {
        var go = new GameObject("Dim", parent);
        go.AddComponent<UIRect>(r => r.Stretch());
        return go.AddComponent<Image>(i => i.color = Color.FromBytes(6, 8, 14).WithAlpha(alpha));
    }

    public static Image Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        Panel(name, parent, anchor, position, size, UiTheme.Card, UiTheme.PanelColor);

    public static Image Chip(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Panel(name, parent, anchor, position, size, UiTheme.Chip, color);

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, PanelStyle style, Color color)
    {
        var go = Node(name, parent, anchor, position, size);
        return go.AddComponent<Image>(i =>
        {
            i.panel = style;
            i.color = color;
        });
    }

    /// <summary>A thin horizontal rule.</summary>
    public static Image Rule(Transform parent, Vector2 anchor, Vector2 position, float width) =>
        Panel("Rule", parent, anchor, position, new Vector2(width, 2), new PanelStyle(), Color.FromBytes(255, 255, 255, 26));

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text,
        int fontSize, Color color, TextAnchor alignment = TextAnchor.UpperLeft, bool bold = false)
    {
        var go = Node(name, parent, anchor, position, size);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.color = color;
            t.alignment = alignment;
            t.bold = bold;
        });
    }

    /// <summary>A small bold amber caption in spaced capitals ("OBJECTIVE").</summary>
    public static Text Caption(Transform parent, Vector2 anchor, Vector2 position, float width, string text,
        TextAnchor alignment = TextAnchor.UpperLeft, Color? color = null)
    {
        var label = Label(text, parent, anchor, position, new Vector2(width, 26), text, UiTheme.SmallSize,
            color ?? UiTheme.Amber, alignment, bold: true);
        label.letterSpacing = 4;
        return label;
    }

    public static Image Icon(Transform parent, SpriteShape shape, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var go = Node(shape.ToString(), parent, anchor, position, new Vector2(size, size));
        return go.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromShape(shape);
            i.color = color;
            i.preserveAspect = true;
            i.raycastTarget = false;
        });
    }

    /// <summary>An icon on a round tinted badge (the success tick, the failure cross).</summary>
    public static void Badge(Transform parent, SpriteShape shape, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var disc = Icon(parent, SpriteShape.Disc, anchor, position, size, color.WithAlpha(0.18f));
        Icon(disc.Transform, shape, Center, Vector2.Zero, size * 0.5f, color);
    }

    public static Button PrimaryButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, SpriteShape icon = SpriteShape.None, KeyCode shortcut = KeyCode.None) =>
        MakeButton(name, parent, anchor, position, size, caption, icon, shortcut, primary: true);

    public static Button SecondaryButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, SpriteShape icon = SpriteShape.None, KeyCode shortcut = KeyCode.None) =>
        MakeButton(name, parent, anchor, position, size, caption, icon, shortcut, primary: false);

    /// <summary>A round icon-only button (pause).</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float size,
        SpriteShape icon, KeyCode shortcut)
    {
        var face = Panel(name, parent, anchor, position, new Vector2(size, size), UiTheme.SecondaryButton with { CornerRadius = size / 2 }, UiTheme.PanelColor);
        Icon(face.Transform, icon, Center, Vector2.Zero, size * 0.42f, UiTheme.TextPrimary);
        return face.GameObject.AddComponent<Button>(b =>
        {
            b.colors = UiTheme.SecondaryTints;
            b.shortcut = shortcut;
        });
    }

    private static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        string caption, SpriteShape icon, KeyCode shortcut, bool primary)
    {
        var face = Panel(name, parent, anchor, position, size,
            primary ? UiTheme.PrimaryButton : UiTheme.SecondaryButton,
            primary ? UiTheme.AmberLight : UiTheme.PanelColor);
        var ink = primary ? UiTheme.TextOnAmber : UiTheme.TextPrimary;
        int fontSize = size.Y >= 80 ? 30 : UiTheme.BodySize;
        float iconSize = fontSize * 0.9f;
        float textWidth = caption.Length * fontSize * 0.62f;
        float iconShift = icon == SpriteShape.None ? 0 : (iconSize + 14) / 2;
        if (icon != SpriteShape.None)
            Icon(face.Transform, icon, Center, new Vector2(-textWidth / 2 - 14 - iconSize / 2 + iconShift, 0), iconSize, ink);
        var label = Label("Caption", face.Transform, Center, new Vector2(iconShift, 0), new Vector2(size.X - 24, size.Y),
            caption, fontSize, ink, TextAnchor.MiddleCenter, bold: true);
        label.letterSpacing = 1.5f;
        return face.GameObject.AddComponent<Button>(b =>
        {
            b.colors = primary ? UiTheme.PrimaryTints : UiTheme.SecondaryTints;
            b.shortcut = shortcut;
        });
    }
}
