using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Builds the value widgets in the game's look: switches and choice chips, sliders, scroll bars and
/// scroll views, input fields and meters. Like <see cref="UIFactory"/>, each stretches over its
/// parent until placed.
/// </summary>
public static class UIControlFactory
{
    private const float HandleSize = 40;
    private const float TrackThickness = 10;

    /// <summary>An on/off switch: a pill whose knob slides right and turns amber when on.</summary>
    public static Toggle Switch(Component parent, string name, bool isOn)
    {
        var track = UIFactory.Panel(parent, name, UiTheme.Chip, Color.FromBytes(255, 255, 255, 30));
        var on = UIFactory.Panel(track, "On", UiTheme.Chip with { BorderWidth = 0 }, UiTheme.Amber);
        on.raycastTarget = false;
        Knob(on, right: true);
        var off = Knob(track, right: false);
        return track.GameObject.AddComponent<Toggle>(t =>
        {
            t.graphic = on;
            t.offGraphic = off;
            t.isOn = isOn;
            t.colors = UiTheme.SecondaryTints;
        });
    }

    /// <summary>One choice of a group (quality levels): a dark chip with a caption, outlined in amber while chosen.</summary>
    public static Toggle Choice(Component parent, string name, string caption, ToggleGroup group)
    {
        var chip = UIFactory.Panel(parent, name, UiTheme.SecondaryButton);
        var mark = UIFactory.Panel(chip, "Chosen", UiTheme.SecondaryButton.Hover! with { Hover = null, ShadowColor = Color.Clear }, Color.FromBytes(255, 190, 70, 40));
        mark.raycastTarget = false;
        UIFactory.Label(chip, caption, UiTheme.BodySize, TextAnchor.MiddleCenter, bold: true);
        return chip.GameObject.AddComponent<Toggle>(t =>
        {
            t.graphic = mark;
            t.group = group;
            t.colors = UiTheme.SecondaryTints;
        });
    }

    /// <summary>
    /// A slider with a thin track, an amber fill and a round handle. The handle travels inside an
    /// area inset by half its size, so it never leaves the track's ends.
    /// </summary>
    public static Slider Slider(Component parent, string name, float min, float max, float value,
        SlideDirection direction = SlideDirection.LeftToRight, bool wholeNumbers = false)
    {
        bool horizontal = direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;
        var root = UIFactory.Container(parent, name);
        // The whole rectangle takes the pointer, not only the thin track.
        root.GameObject.AddComponent<Image>(i => i.color = Color.Clear);
        var track = UIFactory.Panel(root, "Track", UiTheme.Chip with { BorderWidth = 0 }, UiTheme.TrackColor);
        Thin(track.Rect(), horizontal, TrackThickness);
        var fillArea = UIFactory.Container(track, "Fill Area");
        var fill = UIFactory.Panel(fillArea, "Fill", UiTheme.Chip with { BorderWidth = 0 }, UiTheme.Amber);
        fill.raycastTarget = false;
        var slideArea = UIFactory.Container(root, "Handle Slide Area");
        slideArea.Stretch(horizontal ? HandleSize / 2 : 0, horizontal ? 0 : HandleSize / 2, horizontal ? HandleSize / 2 : 0, horizontal ? 0 : HandleSize / 2);
        var handle = UIFactory.Panel(slideArea, "Handle", UiTheme.Chip with { BorderWidth = 3, BorderColor = UiTheme.Amber, ShadowColor = Color.FromBytes(0, 0, 0, 140), ShadowBlur = 12, ShadowOffset = new Vector2(0, 3) },
            UiTheme.TextPrimary);
        handle.Rect().sizeDelta = new Vector2(HandleSize, HandleSize);
        return root.GameObject.AddComponent<Slider>(s =>
        {
            s.direction = direction;
            s.fillRect = fill.Rect();
            s.handleRect = handle.Rect();
            s.targetGraphic = handle;
            s.minValue = min;
            s.maxValue = max;
            s.wholeNumbers = wholeNumbers;
            s.value = value;
        });
    }

    public static Scrollbar Scrollbar(Component parent, string name, SlideDirection direction = SlideDirection.TopToBottom)
    {
        var track = UIFactory.Panel(parent, name, UiTheme.Chip with { BorderWidth = 0 }, UiTheme.TrackColor);
        var slideArea = UIFactory.Container(track, "Sliding Area");
        var handle = UIFactory.Panel(slideArea, "Handle", UiTheme.Chip with { BorderWidth = 0 }, UiTheme.TextMuted);
        return track.GameObject.AddComponent<Scrollbar>(b =>
        {
            b.direction = direction;
            b.handleRect = handle.Rect();
            b.targetGraphic = handle;
        });
    }

    /// <summary>
    /// A clipped view with a vertical (or horizontal) scroll bar at its edge. Put the items in the
    /// returned view's <see cref="ScrollRect.content"/> and give the content its full size.
    /// </summary>
    public static ScrollRect ScrollView(Component parent, string name, Vector2 contentSize, bool vertical = true)
    {
        const float barThickness = 12, gap = 10;
        var root = UIFactory.Container(parent, name);
        var viewport = UIFactory.Container(root, "Viewport");
        viewport.Stretch(0, 0, vertical ? barThickness + gap : 0, vertical ? 0 : barThickness + gap);
        viewport.GameObject.AddComponent<RectMask>();
        // Scroll views are dragged anywhere inside, between the items too: a clear backdrop takes the pointer.
        viewport.GameObject.AddComponent<Image>(i => i.color = Color.Clear);
        var content = new GameObject("Content", viewport.Transform).AddComponent<UIRect>(r => r.Place(Vector2.Zero, Vector2.Zero, contentSize));
        var bar = Scrollbar(root, vertical ? "Vertical Scrollbar" : "Horizontal Scrollbar", vertical ? SlideDirection.TopToBottom : SlideDirection.LeftToRight);
        var barRect = bar.Rect();
        barRect.anchorMin = vertical ? new Vector2(1, 0) : new Vector2(0, 1);
        barRect.anchorMax = Vector2.One;
        barRect.pivot = Vector2.One;
        barRect.anchoredPosition = Vector2.Zero;
        barRect.sizeDelta = vertical ? new Vector2(barThickness, 0) : new Vector2(0, barThickness);
        return root.GameObject.AddComponent<ScrollRect>(s =>
        {
            s.content = content;
            s.viewport = viewport;
            s.vertical = vertical;
            s.horizontal = !vertical;
            if (vertical) s.verticalScrollbar = bar;
            else s.horizontalScrollbar = bar;
        });
    }

    /// <summary>A one-line text field: dark panel, text inset from the left, muted placeholder.</summary>
    public static InputField InputField(Component parent, string name, string placeholder, int characterLimit = 0)
    {
        var box = UIFactory.Panel(parent, name, UiTheme.Card with
        {
            CornerRadius = 12,
            ShadowBlur = 0,
            ShadowColor = Color.Clear,
            Hover = UiTheme.Card with { CornerRadius = 12, ShadowColor = Color.Clear, BorderColor = UiTheme.Amber, BorderWidth = 2.25f },
        }, Color.FromBytes(8, 11, 19, 235));
        var hint = UIFactory.Label(box, placeholder, UiTheme.BodySize, TextAnchor.MiddleLeft, UiTheme.TextMuted, name: "Placeholder");
        var text = UIFactory.Label(box, "", UiTheme.BodySize, TextAnchor.MiddleLeft, name: "Text");
        foreach (var t in new[] { hint, text })
        {
            t.wordWrap = false;
            t.Rect().Stretch(22, 0, 22, 0);
        }
        return box.GameObject.AddComponent<InputField>(f =>
        {
            f.textComponent = text;
            f.placeholder = hint;
            f.characterLimit = characterLimit;
        });
    }

    /// <summary>A round progress meter: a faint ring with an amber ring over it that fills clockwise from the top.</summary>
    public static Image RadialMeter(Component parent, string name, float diameter, Color? color = null)
    {
        var root = new GameObject(name, parent.Transform).AddComponent<UIRect>(r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter, diameter)));
        var ring = Sprite.FromShape(SpriteShape.Ring);
        UIFactory.NewChild(root, "Track").AddComponent<Image>(i => { i.sprite = ring; i.color = UiTheme.TrackColor; i.raycastTarget = false; });
        return UIFactory.NewChild(root, "Fill").AddComponent<Image>(i =>
        {
            i.sprite = ring;
            i.color = color ?? UiTheme.Amber;
            i.fillMethod = FillMethod.Radial360;
            i.raycastTarget = false;
        });
    }

    /// <summary>A bar meter (the lungs gauge): a pill track with a fill that grows from its start.</summary>
    public static Image BarMeter(Component parent, string name, bool vertical = false, Color? color = null)
    {
        var track = UIFactory.Panel(parent, name, UiTheme.Chip with { BorderWidth = 0 }, UiTheme.TrackColor);
        track.raycastTarget = false;
        var fill = UIFactory.Panel(track, "Fill", UiTheme.Chip with { BorderWidth = 0 }, color ?? UiTheme.Amber);
        fill.fillMethod = vertical ? FillMethod.Vertical : FillMethod.Horizontal;
        fill.raycastTarget = false;
        return fill;
    }

    private static Image Knob(Component track, bool right)
    {
        var knob = UIFactory.Panel(track, "Knob", UiTheme.Chip with { BorderWidth = 0, ShadowColor = Color.FromBytes(0, 0, 0, 120), ShadowBlur = 8, ShadowOffset = new Vector2(0, 2) }, UiTheme.TextPrimary);
        knob.raycastTarget = false;
        var r = knob.Rect();
        r.anchorMin = new Vector2(right ? 1 : 0, 0);
        r.anchorMax = new Vector2(right ? 1 : 0, 1);
        r.pivot = new Vector2(right ? 1 : 0, 0.5f);
        r.anchoredPosition = new Vector2(right ? -4 : 4, 0);
        r.sizeDelta = new Vector2(32, -8); // a round knob in a 40 px high switch
        return knob;
    }

    private static void Thin(UIRect r, bool horizontal, float thickness)
    {
        r.anchorMin = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 0);
        r.anchorMax = horizontal ? new Vector2(1, 0.5f) : new Vector2(0.5f, 1);
        r.pivot = new Vector2(0.5f, 0.5f);
        r.anchoredPosition = Vector2.Zero;
        r.sizeDelta = horizontal ? new Vector2(-HandleSize / 2, thickness) : new Vector2(thickness, -HandleSize / 2);
    }
}
