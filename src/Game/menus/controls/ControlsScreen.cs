using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Controls;

/// <summary>
/// The controls screen's look, in the settings panel's style: a wide card with the way back, the
/// title and every action in two columns, each row its caption, its key or mouse button and its
/// pad button; a line for what just happened, the reset button, and a veil with the prompt that
/// covers the card while a binding waits for its key. The settings card gets the button that opens it.
/// </summary>
public sealed record ControlsScreen(GameObject Root, Button Back, Button Open, Button Reset, IReadOnlyList<ControlCell> Cells,
    Text Status, GameObject Veil, Text Prompt)
{
    private const float Width = 1640, Height = 860, Pad = 48, Gap = 40, RowHeight = 64, RowStep = 74, FirstRow = 176, CellWidth = 220;
    private const int RowsPerColumn = 7;
    private static readonly float ColumnWidth = (Width - 2 * Pad - Gap) / 2;

    public static ControlsScreen Build(Transform canvas, GameObject settingsRoot)
    {
        var root = Layer("Controls", canvas, active: false);
        Dim(root.Transform, 0.6f);
        // Wider than the settings card and full of small captions: the main menu must not show through its rows.
        var solid = Card("Card", root.Transform, Center, new Vector2(0, 50), new Vector2(Width, Height));
        solid.color = UiTheme.PanelColor.WithAlpha(1);
        solid.panel = UiTheme.Card with { GradientBottom = UiTheme.PanelBottom.WithAlpha(1) };
        var card = solid.Transform;
        var back = IconButton("Back", card, TopLeft, new Vector2(40, 40), 64, SpriteShape.ChevronLeft, KeyCode.None);
        Label("Title", card, TopLeft, new Vector2(124, 36), new Vector2(600, 70), "CONTROLS", UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 3;
        var cells = new List<ControlCell>();
        for (int column = 0; column * RowsPerColumn < ControlRows.All.Count; column++)
        {
            float left = Pad + column * (ColumnWidth + Gap);
            Headings(card, left);
            for (int row = 0; row < RowsPerColumn && column * RowsPerColumn + row < ControlRows.All.Count; row++)
                cells.AddRange(Row(card, ControlRows.All[column * RowsPerColumn + row], left, FirstRow + row * RowStep));
        }
        float below = FirstRow + RowsPerColumn * RowStep + 4;
        var status = Label("ControlsStatus", card, TopLeft, new Vector2(Pad, below), new Vector2(Width - 2 * Pad, 40), "", UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleLeft, bold: true);
        Caption(card, BottomLeft, new Vector2(Pad, -76), 1100, "Click a binding, then press its new control. Esc cancels.");
        Caption(card, BottomLeft, new Vector2(Pad, -42), 1100, "The left stick walks, the right stick looks at the aim sensitivity.", color: UiTheme.TextMuted);
        var reset = SecondaryButton("ResetControls", card, BottomRight, new Vector2(-Pad, -36), new Vector2(380, 64), "RESET TO DEFAULTS");
        var (veil, prompt) = BuildVeil(card);
        return new ControlsScreen(root, back, OpenButton(settingsRoot), reset, cells, status, veil, prompt);
    }

    private static void Headings(Transform card, float left)
    {
        Caption(card, TopLeft, new Vector2(left + ColumnWidth - 2 * CellWidth - 24, FirstRow - 36), CellWidth, "KEY / MOUSE", TextAnchor.UpperCenter);
        Caption(card, TopLeft, new Vector2(left + ColumnWidth - CellWidth - 12, FirstRow - 36), CellWidth, "GAMEPAD", TextAnchor.UpperCenter);
    }

    private static IEnumerable<ControlCell> Row(Transform card, (string Action, string Caption) row, float left, float top)
    {
        var panel = Panel(row.Action + "Row", card, TopLeft, new Vector2(left, top), new Vector2(ColumnWidth, RowHeight),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 14 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Label("Caption", panel, new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(ColumnWidth - 2 * CellWidth - 60, 40), row.Caption,
            UiTheme.SmallSize + 2, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 2;
        yield return Cell(panel, row.Action, BindingSlot.KeyboardMouse, -CellWidth - 24);
        yield return Cell(panel, row.Action, BindingSlot.Gamepad, -12);
    }

    private static ControlCell Cell(Transform row, string action, BindingSlot slot, float right) =>
        new(action, slot, SecondaryButton(ControlRows.CellName(action, slot), row, new Vector2(1, 0.5f), new Vector2(right, 0), new Vector2(CellWidth, 50), ""));

    /// <summary>Shown while a binding listens: it takes the pointer, so the click that is bound presses nothing under it.</summary>
    private static (GameObject, Text) BuildVeil(Transform card)
    {
        var veil = Panel("Listening", card, Center, Vector2.Zero, new Vector2(Width, Height), UiTheme.Card with { ShadowBlur = 0 }, Color.FromBytes(6, 8, 14, 210));
        var prompt = Label("ListenPrompt", veil.Transform, Center, new Vector2(0, -20), new Vector2(Width - 2 * Pad, 60), "", UiTheme.HeadingSize, UiTheme.AmberLight, TextAnchor.MiddleCenter, bold: true);
        Caption(veil.Transform, Center, new Vector2(0, 40), Width - 2 * Pad, "ESC CANCELS", TextAnchor.UpperCenter, UiTheme.TextMuted);
        veil.GameObject.SetActive(false);
        return (veil.GameObject, prompt);
    }

    /// <summary>The settings card's way into the controls, left of its way into the options.</summary>
    private static Button OpenButton(GameObject settingsRoot)
    {
        var card = settingsRoot.Transform.Find("Card") ?? settingsRoot.Transform;
        return SecondaryButton("OpenControls", card, TopRight, new Vector2(-296, 44), new Vector2(240, 56), "CONTROLS", SpriteShape.Crosshair);
    }
}
