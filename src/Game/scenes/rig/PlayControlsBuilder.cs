using System.Numerics;
using Game.Combat.Rifle;
using Game.Menus;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Rig;

/// <summary>
/// The rifle's controls on the play screen, at its edges: the zoom slider along the right edge
/// (its value is the field of view; up zooms in, the bottom is no zoom) with a magnification
/// read-out beside its handle, bottom left the rounds, and bottom right the breath and reload controls and the fire hint, each with its key.
/// </summary>
public static class PlayControlsBuilder
{
    /// <summary>The slider's authored minimum (strongest zoom), kept for rifles the zoom table does not list.</summary>
    public const float DefaultZoomMinimum = 3f;

    private static readonly Vector2 ControlSize = new(300, 72);

    public static (Slider Slider, SliderSettings Settings) ZoomSlider(Transform playScreen, float unzoomedFieldOfView)
    {
        var panel = Card("ZoomPanel", playScreen, new Vector2(1, 0.5f), new Vector2(-34, -70), new Vector2(92, 480));
        Icon(panel.Transform, SpriteShape.Plus, TopCenter, new Vector2(0, 16), 28, UiTheme.TextPrimary);
        Icon(panel.Transform, SpriteShape.Minus, BottomCenter, new Vector2(0, -18), 28, UiTheme.TextMuted);
        var slider = UIControlFactory.Slider(panel, "ZoomSlider", DefaultZoomMinimum, unzoomedFieldOfView, unzoomedFieldOfView, SlideDirection.TopToBottom);
        slider.Rect().Place(TopCenter, new Vector2(0, 52), new Vector2(70, 370));
        HideFill(slider);
        var settings = slider.GameObject.AddComponent<SliderSettings>(s => s.slider = slider);
        slider.onValueChanged.AddListener(_ => settings.OnChangeFunction());
        slider.GameObject.AddComponent<ZoomSliderControls>(c => c.slider = slider);
        var readout = ZoomChip(slider);
        panel.GameObject.AddComponent<ZoomReadout>(r =>
        {
            r.slider = slider;
            r.label = readout;
            r.unzoomedFieldOfView = unzoomedFieldOfView;
        });
        return (slider, settings);
    }

    /// <summary>The magnification on a chip left of the slider's handle, which it moves with.</summary>
    private static Text ZoomChip(Slider slider)
    {
        var chip = Chip("ZoomChip", slider.handleRect!.Transform, Center, new Vector2(-104, 0), new Vector2(96, 44), UiTheme.PanelColor);
        chip.raycastTarget = false;
        var ring = Chip("Edge", chip.Transform, Center, Vector2.Zero, new Vector2(96, 44), UiTheme.Amber.WithAlpha(0.16f));
        ring.raycastTarget = false;
        var label = Label("ZoomReadout", chip.Transform, Center, Vector2.Zero, new Vector2(96, 44), "1.0×", 24,
            UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Bottom left: the rounds ready in the rifle, large, and those in reserve beside them.</summary>
    public static void Rounds(Transform playScreen)
    {
        var panel = Card("RoundsPanel", playScreen, BottomLeft, new Vector2(34, -34), new Vector2(320, 110)).Transform;
        Icon(panel, SpriteShape.Bullet, new Vector2(0, 0.5f), new Vector2(34, 0), 40, UiTheme.Amber);
        Caption(panel, TopLeft, new Vector2(76, 16), 120, "ROUNDS");
        Caption(panel, TopLeft, new Vector2(196, 16), 120, "RESERVE", color: UiTheme.TextMuted);
        var magazine = Label("MagazineText", panel, TopLeft, new Vector2(76, 42), new Vector2(110, 54), "", 44,
            UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        var reserve = Label("ReserveText", panel, TopLeft, new Vector2(196, 42), new Vector2(110, 54), "", 30,
            UiTheme.TextMuted, TextAnchor.MiddleLeft, bold: true);
        var empty = Chip("EmptyPrompt", playScreen, BottomLeft, new Vector2(34, -156), new Vector2(320, 48), UiTheme.PanelColor);
        empty.raycastTarget = false;
        var emptyText = Label("EmptyText", empty.Transform, Center, Vector2.Zero, new Vector2(300, 48), "", UiTheme.BodySize,
            UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        emptyText.raycastTarget = false;
        empty.GameObject.SetActive(false);
        panel.GameObject.AddComponent<RoundsReadout>(r =>
        {
            r.magazineText = magazine;
            r.reserveText = reserve;
            r.emptyPrompt = empty.GameObject;
            r.emptyText = emptyText;
        });
    }

    /// <summary>The breath and reload buttons and the fire hint, stacked at the bottom right.</summary>
    public static (Button Reload, Button Breath) Buttons(Transform playScreen)
    {
        var fire = Control("FireHint", playScreen, 0, SpriteShape.Crosshair, "FIRE", BindingHints.Cap(ControlNames.Fire));
        fire.raycastTarget = false;
        var reload = AsButton(Control("ReloadButton", playScreen, 1, SpriteShape.Bullet, "RELOAD", BindingHints.Cap(ControlNames.Reload)));
        reload.onClick.AddListener(ReloadCurrentRifle);
        var breath = AsButton(Control("BreathButton", playScreen, 2, SpriteShape.Lungs, "BREATH", BindingHints.Cap(ControlNames.Breath)));
        return (reload, breath);
    }

    /// <summary>
    /// The breath gauge: a bright pair of lungs over the breath control's own, shown while the
    /// breath is held and emptying from the top as the hold runs out.
    /// </summary>
    public static LungsSettings LungsGauge(Button breath)
    {
        var gauge = Icon(breath.Transform, SpriteShape.Lungs, new Vector2(0, 0.5f), new Vector2(26, 0), 34, UiTheme.TextPrimary);
        gauge.GameObject.Name = "LungsGauge";
        gauge.fillMethod = FillMethod.Vertical;
        gauge.raycastTarget = false;
        return breath.GameObject.AddComponent<LungsSettings>(l => l.lungsImage = gauge);
    }

    /// <summary>A dark control in the bottom-right stack (row 0 at the bottom): icon, caption and key cap.</summary>
    private static Image Control(string name, Transform playScreen, int row, SpriteShape icon, string caption, string key)
    {
        var face = Panel(name, playScreen, BottomRight, new Vector2(-34, -34 - row * (ControlSize.Y + 14)), ControlSize,
            UiTheme.SecondaryButton, UiTheme.PanelColor);
        Icon(face.Transform, icon, new Vector2(0, 0.5f), new Vector2(26, 0), 34, UiTheme.Amber);
        Label("Caption", face.Transform, new Vector2(0, 0.5f), new Vector2(76, 0), new Vector2(150, 50), caption, UiTheme.BodySize,
            UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 1.5f;
        KeyCap(face.Transform, key);
        return face;
    }

    private static Button AsButton(Image face) => face.GameObject.AddComponent<Button>(b => b.colors = UiTheme.SecondaryTints);

    /// <summary>The reload control acts on the rifle of whichever rig is in play.</summary>
    private static void ReloadCurrentRifle()
    {
        var holder = Component.FindObjectOfType<GunHolder>();
        if (holder != null) holder.Reload();
    }

    /// <summary>The zoom is read from the handle and the read-out; a fill from the top would only say "wide".</summary>
    private static void HideFill(Slider slider)
    {
        if (slider.fillRect != null && slider.fillRect.GetComponent<Image>() is { } fill) fill.color = Color.Clear;
    }
}
