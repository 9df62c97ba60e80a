using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Options;

/// <summary>
/// The options panel's look, in the settings panel's style: a card with the way back, the title
/// and one row per option, its caption on the left and a button on the right that shows the value
/// and steps to the next. The settings card gets the button that opens it.
/// </summary>
public sealed record OptionsScreen(GameObject Root, Button Back, Button Open, IReadOnlyList<Button> Values)
{
    // Rows close enough that the card, centred, stays clear of the top bar with every option.
    private const float Width = 1000, Pad = 64, RowHeight = 50, RowStep = 56, FirstRow = 128;

    public static OptionsScreen Build(Transform canvas, GameObject settingsRoot)
    {
        var root = Layer("Options", canvas, active: false);
        Dim(root.Transform, 0.35f);
        // As tall as its rows, so a new option only needs its row.
        float height = FirstRow + OptionRows.All.Count * RowStep + 90;
        var card = Card("Card", root.Transform, Center, new Vector2(0, 50), new Vector2(Width, height)).Transform;
        var back = IconButton("Back", card, TopLeft, new Vector2(40, 40), 64, SpriteShape.ChevronLeft, Platform.Input.KeyCode.None);
        Label("Title", card, TopLeft, new Vector2(124, 36), new Vector2(600, 70), "OPTIONS", UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 3;
        var values = new List<Button>();
        for (int i = 0; i < OptionRows.All.Count; i++) values.Add(Row(card, OptionRows.All[i], FirstRow + i * RowStep));
        Caption(card, TopLeft, new Vector2(Pad, FirstRow + OptionRows.All.Count * RowStep + 8), Width - 2 * Pad, "Saved at once; every option starts as the game was made to play.");
        return new OptionsScreen(root, back, OpenButton(settingsRoot), values);
    }

    private static Button Row(Transform card, OptionRow option, float top)
    {
        var row = Panel(option.Name + "Row", card, TopCenter, new Vector2(0, top), new Vector2(Width - 2 * Pad, RowHeight),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Label("Caption", row, new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(440, 40), option.Caption,
            UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 2;
        return SecondaryButton(option.Name + "Value", row, new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(340, 46), "");
    }

    /// <summary>The settings card's way into the options, beside its title.</summary>
    private static Button OpenButton(GameObject settingsRoot)
    {
        var card = settingsRoot.Transform.Find("Card") ?? settingsRoot.Transform;
        return SecondaryButton("OpenOptions", card, TopRight, new Vector2(-40, 44), new Vector2(240, 56), "OPTIONS", SpriteShape.Gear);
    }
}
