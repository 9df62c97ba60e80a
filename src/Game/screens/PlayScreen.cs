using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The heads-up display during play, all of it at the edges: the objective hint top left, the
/// countdown top centre, the pause button top right with the target-marking button beside it,
/// and the endless modes' kill counter.
/// </summary>
internal sealed record PlayScreen(GameObject Root, Text Hint, GameObject TimeBar, Text TimeText, GameObject PauseButton,
    GameObject OutlineButton, GameObject KillCounter, Text KillCounterText, GameObject KillPopUp)
{
    public static PlayScreen Build(Transform canvas)
    {
        var root = Layer("Gameplay", canvas);
        var hint = HintPanel(root.Transform);

        var timeBar = Card("TimeBar", root.Transform, TopCenter, new Vector2(0, 24), new Vector2(290, 92));
        Icon(timeBar.Transform, SpriteShape.Clock, new Vector2(0, 0.5f), new Vector2(34, 0), 40, UiTheme.Amber);
        var timeText = Label("TimeText", timeBar.Transform, new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(180, 70), "",
            56, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);

        var pause = IconButton("PauseButton", root.Transform, TopRight, new Vector2(-32, 32), 84, SpriteShape.Pause, KeyCode.Escape);
        // On the canvas, which stays on over every screen of the mission, so the cursor is freed on each.
        canvas.GameObject.AddComponent<PlayCursor>(c => c.pauseButton = pause);
        canvas.GameObject.AddComponent<BannerWithPlayScreen>(b => b.play = root);

        // Marks the targets for a few seconds; gone while they are marked, so it cannot be restarted.
        var outline = SecondaryButton("OutlineButton", root.Transform, TopRight, new Vector2(-136, 32), new Vector2(260, 84),
            "MARK", SpriteShape.Star, KeyCode.T);
        KeyCap(outline.Transform, "T");
        MarkCooldownPanel(root.Transform);

        var (counter, counterText, popUp) = BuildKillCounter(root.Transform);
        return new PlayScreen(root, hint, timeBar.GameObject, timeText, pause.GameObject, outline.GameObject, counter, counterText, popUp);
    }

    /// <summary>In the mark button's place while it is away: its name dimmed, the seconds left and a bar that empties.</summary>
    private static void MarkCooldownPanel(Transform root)
    {
        var panel = Card("MarkCooldown", root, TopRight, new Vector2(-136, 32), new Vector2(260, 84));
        panel.raycastTarget = false;
        Caption(panel.Transform, TopLeft, new Vector2(24, 16), 120, "MARK", color: UiTheme.TextMuted);
        var seconds = Label("MarkCooldownSeconds", panel.Transform, TopRight, new Vector2(-22, 8), new Vector2(110, 40), "",
            26, UiTheme.TextPrimary, TextAnchor.MiddleRight, bold: true);
        var bar = ReadOnlyBar(panel.Transform, new Vector2(24, 54), 212, UiTheme.Amber);
        panel.GameObject.SetActive(false);
        root.GameObject.AddComponent<MarkCooldown>(c =>
        {
            c.panel = panel.GameObject;
            c.secondsText = seconds;
            c.bar = bar;
        });
    }

    private static Text HintPanel(Transform root)
    {
        // Wide enough that the longest hint keeps to two lines, short of the countdown at top centre.
        var panel = Card("HintPanel", root, TopLeft, new Vector2(32, 32), new Vector2(760, 132)).Transform;
        var ring = Icon(panel, SpriteShape.Disc, TopLeft, new Vector2(26, 30), 60, UiTheme.Amber.WithAlpha(0.16f));
        Icon(ring.Transform, SpriteShape.Crosshair, Center, Vector2.Zero, 38, UiTheme.Amber);
        Caption(panel, TopLeft, new Vector2(108, 24), 460, "OBJECTIVE");
        return Label("HintText", panel, TopLeft, new Vector2(108, 54), new Vector2(630, 70), "", 22, UiTheme.TextPrimary);
    }

    private static (GameObject Counter, Text Text, GameObject PopUp) BuildKillCounter(Transform root)
    {
        // A little right of centre, clear of the objective panel top left.
        var panel = Card("SurvivalCount", root, TopCenter, new Vector2(56, 24), new Vector2(320, 92));
        Icon(panel.Transform, SpriteShape.Crosshair, new Vector2(0, 0.5f), new Vector2(30, 0), 40, UiTheme.Danger);
        Caption(panel.Transform, TopLeft, new Vector2(90, 16), 200, "KILLS", color: UiTheme.TextMuted);
        var text = Label("SurvivalCountText", panel.Transform, TopLeft, new Vector2(90, 38), new Vector2(220, 46), "",
            38, UiTheme.TextPrimary, bold: true);
        var popUp = BuildKillPopUp(panel.Transform);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, text, popUp);
    }

    /// <summary>
    /// The "+1" that flashes beside the counter on each kill: an animator whose "PopUp" state
    /// shows the label for a moment (its clip's events switch the label on and off).
    /// </summary>
    private static GameObject BuildKillPopUp(Transform panel)
    {
        var popUp = Node("PointPopUp", panel, new Vector2(1, 0.5f), new Vector2(90, 0), new Vector2(90, 50));
        var label = Label(PopUpLabel, popUp.Transform, Center, Vector2.Zero, new Vector2(90, 50), "+1",
            40, UiTheme.Amber, TextAnchor.MiddleLeft, bold: true);
        label.shadow = true;
        label.GameObject.SetActive(false);
        var controller = new AnimatorController("KillPopUp");
        controller.AddState("Idle");
        controller.AddState("PopUp", popUpClip.Value);
        popUp.AddComponent<Animator>(a => a.Controller = controller);
        return popUp;
    }

    private const string PopUpLabel = "Label";

    private static readonly Lazy<AnimationClip> popUpClip = new(() => new AnimationClip("PopUp", 0.8f)
        .AddEvent(0.01f, go => ShowPopUpLabel(go, true))
        .AddEvent(0.75f, go => ShowPopUpLabel(go, false)));

    private static void ShowPopUpLabel(GameObject popUp, bool shown) => popUp.Transform.Find(PopUpLabel)?.GameObject.SetActive(shown);
}
