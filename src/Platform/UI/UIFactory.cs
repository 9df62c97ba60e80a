using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Builds the basic widgets in the game's look (<see cref="UiTheme"/>): canvases, containers,
/// panels, labels, icons and buttons. Each new widget stretches over its parent; place it with
/// <c>widget.Rect().Place(...)</c> or <c>.Stretch(...)</c>. Values are set before the widgets are
/// created, as authored values are.
/// </summary>
public static class UIFactory
{
    public static Canvas Canvas(string name, int sortingOrder = 0) =>
        new GameObject(name).AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);

    /// <summary>An empty rectangle to group and lay out other widgets.</summary>
    public static UIRect Container(Component parent, string name) =>
        new GameObject(name, parent.Transform).AddComponent<UIRect>(r => r.Stretch());

    /// <summary>A rounded panel; <see cref="UiTheme.Card"/> in the panel colour unless told otherwise.</summary>
    public static Image Panel(Component parent, string name, PanelStyle? style = null, Color? color = null)
    {
        var go = NewChild(parent, name);
        return go.AddComponent<Image>(i =>
        {
            i.panel = style ?? UiTheme.Card;
            i.color = color ?? UiTheme.PanelColor;
        });
    }

    public static Text Label(Component parent, string text, int fontSize = UiTheme.BodySize, TextAnchor alignment = TextAnchor.MiddleLeft,
        Color? color = null, bool bold = false, string name = "Label")
    {
        var go = NewChild(parent, name);
        return go.AddComponent<Text>(t =>
        {
            t.text = text;
            t.fontSize = fontSize;
            t.alignment = alignment;
            t.bold = bold;
            if (color is { } c) t.color = c;
        });
    }

    /// <summary>A small-caps style caption ("OBJECTIVE"): small, bold, amber and spaced.</summary>
    public static Text Caption(Component parent, string text) =>
        Label(parent, text.ToUpperInvariant(), UiTheme.SmallSize, TextAnchor.MiddleLeft, UiTheme.Amber, bold: true, name: "Caption")
            .With(t => t.letterSpacing = 4);

    /// <summary>A square icon drawn from shapes, centred in its parent; does not take the pointer.</summary>
    public static Image Icon(Component parent, SpriteShape shape, float size, Color? color = null)
    {
        var go = new GameObject(shape.ToString(), parent.Transform);
        go.AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size)));
        return go.AddComponent<Image>(i =>
        {
            i.sprite = Sprite.FromShape(shape);
            i.color = color ?? UiTheme.TextPrimary;
            i.raycastTarget = false;
        });
    }

    /// <summary>
    /// A button with a caption and an optional leading icon. The caption is the button's first
    /// <see cref="Text"/> child; <paramref name="onClick"/> is added to its handlers.
    /// </summary>
    public static Button Button(Component parent, string name, string caption, ButtonLook look = ButtonLook.Primary,
        Action? onClick = null, SpriteShape icon = SpriteShape.None)
    {
        bool primary = look == ButtonLook.Primary;
        var background = Panel(parent, name, primary ? UiTheme.PrimaryButton : UiTheme.SecondaryButton, primary ? UiTheme.AmberLight : UiTheme.PanelColor);
        var button = background.GameObject.AddComponent<Button>(b => b.colors = primary ? UiTheme.PrimaryTints : UiTheme.SecondaryTints);
        var ink = primary ? UiTheme.TextOnAmber : UiTheme.TextPrimary;
        float captionLeft = 32;
        if (icon != SpriteShape.None)
        {
            var slot = new GameObject("Icon Slot", background.Transform).AddComponent<UIRect>(r =>
            {
                r.anchorMin = Vector2.Zero;
                r.anchorMax = new Vector2(0, 1);
                r.pivot = Vector2.Zero;
                r.anchoredPosition = new Vector2(24, 0);
                r.sizeDelta = new Vector2(44, 0);
            });
            Icon(slot, icon, 34, primary ? ink : UiTheme.Amber);
            captionLeft = 88;
        }
        var label = Label(background, caption, 30, icon == SpriteShape.None ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, ink, bold: true, name: "Caption");
        label.letterSpacing = 2;
        label.Rect().Stretch(icon == SpriteShape.None ? 16 : captionLeft, 0, 16, 0);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round icon button (pause, back, settings): a dark disc with the icon in it.</summary>
    public static Button IconButton(Component parent, string name, SpriteShape icon, Action? onClick = null)
    {
        var background = Panel(parent, name, UiTheme.Chip with { ShadowColor = Color.FromBytes(0, 0, 0, 120), ShadowBlur = 16, ShadowOffset = new Vector2(0, 4),
            Hover = UiTheme.Chip with { BorderColor = UiTheme.Amber, BorderWidth = 2.25f, ShadowColor = UiTheme.Amber.WithAlpha(0.35f), ShadowBlur = 20 } });
        var button = background.GameObject.AddComponent<Button>(b => b.colors = UiTheme.SecondaryTints);
        Icon(background, icon, 34);
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    internal static GameObject NewChild(Component parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<UIRect>(r => r.Stretch());
        return go;
    }

    private static T With<T>(this T c, Action<T> change)
    {
        change(c);
        return c;
    }
}
