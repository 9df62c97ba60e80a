using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Settings;

/// <summary>
/// The settings panel's look: switch rows for sound, music, the colour effect and the frame-time
/// read-out, the three quality choices, the sensitivity slider with its value, the short overlay
/// shown while a quality change is applied, and the way back.
/// </summary>
public sealed record SettingsScreen(GameObject Root, Button Back, Toggle Sound, Toggle Music, Toggle Colour, Toggle FrameTime,
    Toggle Low, Toggle Medium, Toggle High, Slider Sensitivity, Text SensitivityValue, GameObject QualityOverlay)
{
    private const float Width = 1000, Pad = 64, RowHeight = 76;

    public static SettingsScreen Build(Transform canvas)
    {
        var root = Layer("Settings", canvas, active: false);
        Dim(root.Transform, 0.6f);
        var card = Card("Card", root.Transform, Center, new Vector2(0, 40), new Vector2(Width, 830)).Transform;
        var back = IconButton("Back", card, TopLeft, new Vector2(40, 40), 64, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        Label("Title", card, TopLeft, new Vector2(124, 36), new Vector2(600, 70), "SETTINGS", UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 3;

        var sound = SwitchRow(card, "Sound", 140, "SOUND");
        var music = SwitchRow(card, "Music", 140 + 90, "MUSIC");
        var colour = SwitchRow(card, "Colour", 140 + 180, "COLOUR EFFECT");
        var frameTime = SwitchRow(card, "FrameTime", 140 + 270, "FRAME TIME READ-OUT");

        Caption(card, TopLeft, new Vector2(Pad, 520), 400, "Graphics quality");
        var group = card.GameObject.AddComponent<ToggleGroup>();
        float chip = (Width - 2 * Pad - 2 * 20) / 3;
        var low = QualityChoice(card, group, "Low", 0, chip, "LOW");
        var medium = QualityChoice(card, group, "Medium", 1, chip, "MEDIUM");
        var high = QualityChoice(card, group, "High", 2, chip, "HIGH");

        Caption(card, TopLeft, new Vector2(Pad, 676), 400, "Aim sensitivity");
        var value = Label("SensitivityValue", card, TopRight, new Vector2(-Pad, 668), new Vector2(120, 40), "", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleRight, bold: true);
        var slider = At(UIControlFactory.Slider(card.GameObject.GetComponent<Image>()!, "Sensitivity", 1, 10, 5, wholeNumbers: true),
            TopLeft, new Vector2(Pad, 724), new Vector2(Width - 2 * Pad, 56));

        // On the quality caption's line, right of it: the controls and options buttons hold the title's line.
        var overlay = Chip("LoadingQuality", card, TopRight, new Vector2(-Pad, 504), new Vector2(360, 46), Color.FromBytes(255, 255, 255, 16)).GameObject;
        Icon(overlay.Transform, SpriteShape.Gear, new Vector2(0, 0.5f), new Vector2(20, 0), 28, UiTheme.Amber);
        Label("Text", overlay.Transform, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(290, 40), "Applying quality…", UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft);
        overlay.SetActive(false);
        return new SettingsScreen(root, back, sound, music, colour, frameTime, low, medium, high, slider, value, overlay);
    }

    private static Toggle SwitchRow(Transform card, string name, float top, string caption)
    {
        var row = Panel(name + "Row", card, TopCenter, new Vector2(0, top), new Vector2(Width - 2 * Pad, RowHeight),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Label("Caption", row, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(560, 40), caption,
            UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 2;
        return At(UIControlFactory.Switch(row.GameObject.GetComponent<Image>()!, name + "Switch", isOn: true), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(96, 44));
    }

    private static Toggle QualityChoice(Transform card, ToggleGroup group, string name, int slot, float width, string caption) =>
        At(UIControlFactory.Choice(card.GameObject.GetComponent<Image>()!, name, caption, group), TopLeft, new Vector2(Pad + slot * (width + 20), 556), new Vector2(width, 80));
}
