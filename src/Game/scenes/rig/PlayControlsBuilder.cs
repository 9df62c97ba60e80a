using System.Numerics;
using Game.Combat.Rifle;
using Game.Menus;
using Platform;
using static Game.Scenes.ScreenKit;

namespace Game.Scenes.Rig;

/// <summary>
/// The rifle's controls on the play screen, at its edges: the zoom slider along the right edge
/// (its value is the field of view; up zooms in, the bottom is no zoom) with a magnification
/// read-out, and bottom right the breath and reload controls and the fire hint, each with its key.
/// </summary>
public static class PlayControlsBuilder
{
    /// <summary>The slider's authored minimum (strongest zoom), kept for rifles the zoom table does not list.</summary>
    public const float DefaultZoomMinimum = 3f;

    public static (Slider Slider, SliderSettings Settings) ZoomSlider(Transform playScreen, float unzoomedFieldOfView)
    {
        var panel = Card("ZoomPanel", playScreen, new Vector2(1, 0.5f), new Vector2(-34, 40), new Vector2(92, 620));
        Icon(panel.Transform, SpriteShape.Plus, TopCenter, new Vector2(0, 18), 30, UiTheme.TextPrimary);
        Icon(panel.Transform, SpriteShape.Minus, BottomCenter, new Vector2(0, -88), 30, UiTheme.TextMuted);
        var slider = UIControlFactory.Slider(panel, "ZoomSlider", DefaultZoomMinimum, unzoomedFieldOfView, unzoomedFieldOfView, SlideDirection.TopToBottom);
        slider.Rect().Place(TopCenter, new Vector2(0, 60), new Vector2(70, 420));
        HideFill(slider);
        var settings = slider.GameObject.AddComponent<SliderSettings>(s => s.slider = slider);
        slider.onValueChanged.AddListener(_ => settings.OnChangeFunction());
        slider.GameObject.AddComponent<ZoomSliderControls>(c => c.slider = slider);
        var readout = Label("ZoomReadout", panel.Transform, BottomCenter, new Vector2(0, -22), new Vector2(92, 36), "1×", 24,
            UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        panel.GameObject.AddComponent<ZoomReadout>(r =>
        {
            r.slider = slider;
            r.label = readout;
            r.unzoomedFieldOfView = unzoomedFieldOfView;
        });
        return (slider, settings);
    }

    /// <summary>The breath and reload buttons and the fire hint, stacked at the bottom right.</summary>
    public static (Button Reload, Button Breath) Buttons(Transform playScreen)
    {
        var size = new Vector2(300, 78);
        var fire = Card("FireHint", playScreen, BottomRight, new Vector2(-34, -34), size);
        Icon(fire.Transform, SpriteShape.Crosshair, new Vector2(0, 0.5f), new Vector2(36, 0), 34, UiTheme.Amber);
        Label("Caption", fire.Transform, new Vector2(0, 0.5f), new Vector2(128, 0), new Vector2(150, 50), "FIRE", UiTheme.BodySize,
            UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        KeyCap(fire.Transform, "LMB");

        var reload = SecondaryButton("ReloadButton", playScreen, BottomRight, new Vector2(-34, -34 - 92), size, "RELOAD", SpriteShape.Bullet);
        KeyCap(reload.Transform, "R");
        reload.onClick.AddListener(ReloadCurrentRifle);

        var breath = SecondaryButton("BreathButton", playScreen, BottomRight, new Vector2(-34, -34 - 184), size, "BREATH", SpriteShape.Lungs);
        KeyCap(breath.Transform, "SHIFT");
        return (reload, breath);
    }

    /// <summary>The reload control acts on the rifle of whichever rig is in play.</summary>
    private static void ReloadCurrentRifle()
    {
        var holder = Component.FindObjectOfType<GunHolder>();
        if (holder != null) holder.Reload();
    }

    private static void KeyCap(Transform parent, string key)
    {
        float width = 26 + key.Length * 13;
        var cap = Chip("Key", parent, new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(width, 38), Color.FromBytes(255, 255, 255, 24));
        Label("KeyText", cap.Transform, Center, Vector2.Zero, new Vector2(width, 38), key, UiTheme.SmallSize, UiTheme.TextMuted,
            TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>The zoom is read from the handle and the read-out; a fill from the top would only say "wide".</summary>
    private static void HideFill(Slider slider)
    {
        if (slider.fillRect != null && slider.fillRect.GetComponent<Image>() is { } fill) fill.color = Color.Clear;
    }
}
