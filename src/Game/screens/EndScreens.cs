using System.Numerics;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The completion and failure screens: a card over the dimmed world with the outcome, the run's
/// results and stars, the cash (or the cause and the rule broken) and the way on.
/// </summary>
internal sealed record EndScreens(
    GameObject Completed, Text EarnedCash, GameObject NextButton, GameObject DoubleRewardButton,
    GameObject Failed, Text TimesUp, GameObject SkipButton, EndScreenWays Ways)
{
    private const float Width = 960, Pad = 64;
    private const float CompletedHeight = 940, FailedHeight = 920, ResultsTop = 290;

    public static EndScreens Build(Transform canvas)
    {
        var (completed, earned, next, doubleReward, completedMenu, completedRetry) = CompletionScreen(canvas);
        var (failed, timesUp, skip, failedMenu, failedRetry) = FailureScreen(canvas);
        var ways = new EndScreenWays(completedMenu, completedRetry, next, doubleReward, failedMenu, failedRetry, skip);
        return new EndScreens(completed, earned, next.GameObject, doubleReward.GameObject, failed, timesUp, skip.GameObject, ways);
    }

    private static (GameObject, Text, Button, Button, Button, Button) CompletionScreen(Transform canvas)
    {
        var root = Layer("LevelCompleted", canvas, active: false);
        Dim(root.Transform, 0.55f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(Width, CompletedHeight)).Transform;
        var (title, subtitle) = Header(card, SpriteShape.Check, UiTheme.Success, CompletionHeading.WonTitle, CompletionHeading.WonSubtitle);
        root.AddComponent<CompletionHeading>(h =>
        {
            h.title = title;
            h.subtitle = subtitle;
        });
        ResultsPanel.Build(card, ResultsTop, Width - 2 * Pad);

        const float cashTop = ResultsTop + ResultsPanel.Height + 16;
        var cashPanel = Panel("CashPanel", card, TopCenter, new Vector2(0, cashTop), new Vector2(Width - 2 * Pad, 120),
            UiTheme.Card with { ShadowBlur = 0, CornerRadius = 16 }, Color.FromBytes(255, 255, 255, 10)).Transform;
        Icon(cashPanel, SpriteShape.Coin, TopCenter, new Vector2(-124, 12), 30, UiTheme.Amber);
        Caption(cashPanel, TopCenter, new Vector2(0, 16), 200, "CASH EARNED", TextAnchor.UpperCenter);
        Icon(cashPanel, SpriteShape.Coin, TopCenter, new Vector2(124, 12), 30, UiTheme.Amber);
        // One line across the panel, sized so the doubled reward's longer read-out ("Cash earned : 1120") fits too.
        var earned = Label("CurrentEarnedCash", cashPanel, TopCenter, new Vector2(0, 42), new Vector2(Width - 2 * Pad - 40, 72), "0",
            56, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        earned.wordWrap = false;
        earned.shadow = true;

        var doubleReward = SecondaryButton("DoubleReward", card, TopCenter, new Vector2(0, cashTop + 138), new Vector2(Width - 2 * Pad, 72),
            "DOUBLE REWARD  ·  WATCH A VIDEO", SpriteShape.Play);
        float third = (Width - 2 * Pad - 40) / 3;
        var menu = SecondaryButton("Menu", card, BottomLeft, new Vector2(Pad, -48), new Vector2(third, 84), "MENU");
        var retry = SecondaryButton("Retry", card, BottomLeft, new Vector2(Pad + third + 20, -48), new Vector2(third, 84), "RETRY");
        var next = PrimaryButton("Next", card, BottomRight, new Vector2(-Pad, -48), new Vector2(third, 84), "NEXT", SpriteShape.ChevronRight, KeyCode.Return);
        return (root, earned, next, doubleReward, menu, retry);
    }

    private static (GameObject, Text, Button, Button, Button) FailureScreen(Transform canvas)
    {
        var root = Layer("LevelFailed", canvas, active: false);
        Dim(root.Transform, 0.6f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(Width, FailedHeight)).Transform;
        Header(card, SpriteShape.Close, UiTheme.Danger, "MISSION FAILED", "The contract is off. Study the rule and try again.");
        WaitRing(root, card);
        var timesUp = Label("TimesUpText", card, TopCenter, new Vector2(0, 280), new Vector2(Width - 2 * Pad, 56), "Time Over.",
            UiTheme.HeadingSize, UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        timesUp.GameObject.SetActive(false);
        var reason = Label("FailReasonText", card, TopCenter, new Vector2(0, 276), new Vector2(Width - 2 * Pad, 64), "",
            UiTheme.BodySize + 2, UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        reason.GameObject.SetActive(false);
        var rule = Label("FailRuleText", card, TopCenter, new Vector2(0, 338), new Vector2(Width - 2 * Pad, 60), "",
            UiTheme.BodySize - 2, UiTheme.TextMuted, TextAnchor.UpperCenter);
        canvas.GameObject.AddComponent<FailureReasonLine>(l =>
        {
            l.failureScreen = root;
            l.timesUp = timesUp;
            l.reason = reason;
            l.rule = rule;
        });
        const float resultsTop = 408;
        ResultsPanel.Build(card, resultsTop, Width - 2 * Pad);

        var skip = SecondaryButton("SkipLevel", card, TopCenter, new Vector2(0, resultsTop + ResultsPanel.Height + 12), new Vector2(Width - 2 * Pad, 72),
            "SKIP MISSION  ·  WATCH A VIDEO", SpriteShape.Play);
        // The endless modes offer no skip: the card closes up rather than leave its band empty.
        root.AddComponent<FitCardToContent>(f =>
        {
            f.card = card.GameObject.GetComponent<UIRect>();
            f.optional = skip.GameObject;
            f.fullHeight = FailedHeight;
            f.optionalHeight = 92;
        });
        float half = (Width - 2 * Pad - 20) / 2;
        var menu = SecondaryButton("Menu", card, BottomLeft, new Vector2(Pad, -48), new Vector2(half, 84), "MENU");
        var retry = PrimaryButton("Retry", card, BottomRight, new Vector2(-Pad, -48), new Vector2(half, 84), "RETRY", SpriteShape.Play, KeyCode.Return);
        TipLine(card);
        return (root, timesUp, skip, menu, retry);
    }

    /// <summary>
    /// A ring round the failure badge that restarts full each time the screen shows and empties in
    /// five seconds of game time: after time over, where the game runs on; a rule's failure
    /// near-stops time, so there it stays full.
    /// </summary>
    private static void WaitRing(GameObject screen, Transform card)
    {
        const float Ring = 124, Badge = 96;
        var meter = Node("WaitRadial", card, TopCenter, new Vector2(0, 48 - (Ring - Badge) / 2), new Vector2(Ring, Ring));
        var fill = UIControlFactory.RadialMeter(meter.GetComponent<UIRect>()!, "Meter", Ring, UiTheme.Danger);
        screen.AddComponent<LeveFailWaitRadial>(r => r.radial = fill);
    }

    /// <summary>The tips line along the card's foot, blanked each time the screen shows; its tips are kept as a setting.</summary>
    private static void TipLine(Transform card)
    {
        var line = Label("TipText", card, BottomCenter, new Vector2(0, -8), new Vector2(Width - 2 * Pad, 32), "",
            UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        line.GameObject.AddComponent<Tips>(t => t.tips.AddRange(FailureTips));
    }

    private static readonly string[] FailureTips =
    [
        "Read the briefing again: it says who must fall and who must not.",
        "Hold SHIFT before the shot; the scope steadies while your breath lasts.",
        "Far targets need a touch of height: the bullet drops on its way.",
    ];

    private static (Text Title, Text Subtitle) Header(Transform card, SpriteShape icon, Color tone, string title, string subtitle)
    {
        Badge(card, icon, TopCenter, new Vector2(0, 48), 96, tone);
        var heading = Label("Title", card, TopCenter, new Vector2(0, 162), new Vector2(Width - 2 * Pad, 66), title,
            UiTheme.TitleSize, tone, TextAnchor.MiddleCenter, bold: true);
        heading.letterSpacing = 3;
        var sub = Label("Subtitle", card, TopCenter, new Vector2(0, 238), new Vector2(Width - 2 * Pad, 32), subtitle,
            UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        return (heading, sub);
    }
}
