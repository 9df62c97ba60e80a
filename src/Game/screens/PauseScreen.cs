/*
 * Builds the pause card as a hidden layer and returns its root, buttons and setting controls for
 * the caller to show and bind. Private helpers make the setting rows, each a panel with a caption
 * on the left and the control anchored to the right edge. No stored setting is read here: the
 * switches start on and the slider at 5, so the caller has to load the player's values into them
 * and listen for changes.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>The pause screen: a card over the dimmed world with the sound and music switches, the aim sensitivity, resume, restart and the way to the menus.</summary>
internal sealed record PauseScreen(GameObject Root, Button Resume, Button Restart, Button MainMenu, Toggle Sound, Toggle Music, Slider Sensitivity)
{
    private const float Width = 760, Pad = 64;

    public static PauseScreen Build(Transform canvas)
    {
        var root = Layer("GamePause", canvas, active: false);
        Dim(root.Transform, 0.55f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(Width, 790)).Transform;
        Badge(card, SpriteShape.Pause, TopCenter, new Vector2(0, 48), 96, UiTheme.Amber);
        var title = Label("Title", card, TopCenter, new Vector2(0, 162), new Vector2(Width - 2 * Pad, 66), "PAUSED",
            UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        title.letterSpacing = 3;
        Label("Subtitle", card, TopCenter, new Vector2(0, 238), new Vector2(Width - 2 * Pad, 32), "The target is not going anywhere.",
            UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleCenter);

        // Rows are 68 high and placed 84 apart, which leaves gaps of 16. The last one ends at 464
        // + 68 = 532, above the resume button at 568; a further row would need that button moved
        // down and the card made taller.
        var sound = SwitchRow(card, "Sound", 296, "SOUND");
        var music = SwitchRow(card, "Music", 380, "MUSIC");

        var sensitivity = SliderRow(card, "Sensitivity", 464, "AIM");

        var resume = PrimaryButton("Resume", card, TopCenter, new Vector2(0, 568), new Vector2(Width - 2 * Pad, 84),
            "RESUME", SpriteShape.Play, KeyCode.Escape);
        // Half of the padded width less a gap of 20: (760 - 128 - 20) / 2 = 306. These buttons
        // start at 790 - 44 - 72 = 674, below Resume, which ends at 568 + 84 = 652.
        float half = (Width - 2 * Pad - 20) / 2;
        var restart = SecondaryButton("Restart", card, BottomLeft, new Vector2(Pad, -44), new Vector2(half, 72), "RESTART");
        var menu = SecondaryButton("MainMenu", card, BottomRight, new Vector2(-Pad, -44), new Vector2(half, 72), "MAIN MENU");
        return new PauseScreen(root, resume, restart, menu, sound, music, sensitivity);
    }

    /// <summary>The aim sensitivity on a faint row: its name on the left, a slider from 1 to 10 filling the rest.</summary>
    private static Slider SliderRow(Transform card, string name, float top, string caption)
    {
        var row = Panel(name + "Row", card, TopCenter, new Vector2(0, top), new Vector2(Width - 2 * Pad, 68),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Label("Caption", row, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(120, 40), caption,
            UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 2;
        // The slider is built on the row panel's Image, so the panel must carry one: the ! only
        // quiets the compiler and does not check for null.
        var slider = UIControlFactory.Slider(row.GameObject.GetComponent<Image>()!, name + "Slider", 1, 10, 5, wholeNumbers: true);
        // The row is 632 wide and the slider 632 - 180 = 452. Set 24 in from the right it begins
        // at 156, 8 past the caption box, which ends at 28 + 120 = 148; a longer caption would
        // have to take width from the slider.
        return At(slider, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(Width - 2 * Pad - 180, 48));
    }

    /// <summary>One setting on a faint row: its name on the left, its switch on the right.</summary>
    private static Toggle SwitchRow(Transform card, string name, float top, string caption)
    {
        var row = Panel(name + "Row", card, TopCenter, new Vector2(0, top), new Vector2(Width - 2 * Pad, 68),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Label("Caption", row, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(300, 40), caption,
            UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 2;
        var toggle = UIControlFactory.Switch(row.GameObject.GetComponent<Image>()!, name + "Switch", isOn: true);
        // Anchored to the middle of the row's right edge, so the switch stays vertically centred
        // if the row height changes.
        At(toggle, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(96, 44));
        return toggle;
    }
}
