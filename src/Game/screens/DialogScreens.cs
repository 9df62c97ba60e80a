/*
 * Builds two independent modal layers under the canvas, both hidden at first, and returns the
 * handles needed to run them. The rating prompt is shown and hidden through its root object,
 * whereas the information dialog is run through its InfoDialoge component, which switches an inner
 * menu layer on and off. No clicks are bound here: the caller has to connect the returned buttons,
 * the dialog's OK to InfoDialoge.HideDialoges.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>The rating prompt and the information dialog, drawn above every other screen.</summary>
internal sealed record DialogScreens(GameObject RatePrompt, Button RateLater, InfoDialoge Info, Button InfoClose)
{
    public static DialogScreens Build(Transform canvas)
    {
        var (prompt, later) = BuildRatePrompt(canvas);
        var (info, close) = BuildInfoDialog(canvas);
        return new DialogScreens(prompt, later, info, close);
    }

    private static (GameObject, Button) BuildRatePrompt(Transform canvas)
    {
        var root = Layer("GameRateScreen", canvas, active: false);
        Dim(root.Transform, 0.5f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(720, 420)).Transform;
        // Subtracting 2 centres the row of five on the card: the offsets run -128, -64, 0, 64,
        // 128.
        for (int i = 0; i < 5; i++)
            Icon(card, SpriteShape.Star, TopCenter, new Vector2((i - 2) * 64, 48), 48, UiTheme.Amber);
        Label("Title", card, TopCenter, new Vector2(0, 122), new Vector2(620, 50), "ENJOYING THE HUNT?",
            UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        Label("Body", card, TopCenter, new Vector2(0, 184), new Vector2(600, 70), "A rating takes a moment and helps us make more missions.",
            UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.UpperCenter);
        var later = SecondaryButton("Later", card, BottomLeft, new Vector2(56, -48), new Vector2(290, 80), "LATER");
        PrimaryButton("Rate", card, BottomRight, new Vector2(-56, -48), new Vector2(290, 80), "RATE NOW", SpriteShape.Star);
        return (root, later);
    }

    internal static (InfoDialoge, Button) BuildInfoDialog(Transform canvas)
    {
        // Two levels on purpose: this outer object stays active and carries the component, while
        // only the menu layer beneath it is toggled. Hiding the dialog therefore does not
        // deactivate the object that has to show it again.
        var root = new GameObject("InfoDialoge", canvas);
        root.AddComponent<UIRect>(r => r.Stretch());
        var menu = Layer("InfoDialogeMenu", root.Transform, active: false);
        Dim(menu.Transform, 0.5f);
        var card = Card("Card", menu.Transform, Center, Vector2.Zero, new Vector2(720, 330)).Transform;
        Caption(card, TopCenter, new Vector2(0, 44), 400, "NOTICE", TextAnchor.UpperCenter);
        var text = Label("InfoText", card, TopCenter, new Vector2(0, 90), new Vector2(620, 100), "",
            30, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        var close = PrimaryButton("Ok", card, BottomCenter, new Vector2(0, -44), new Vector2(300, 80), "OK");
        // Both references must be set, since ShowInformation skips a null label or menu silently
        // and the message would not appear.
        var dialog = root.AddComponent<InfoDialoge>(d =>
        {
            d.infoText = text;
            d.infoDialogeMenu = menu;
        });
        return (dialog, close);
    }
}
