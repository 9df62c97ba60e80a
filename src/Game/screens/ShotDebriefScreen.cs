using System.Numerics;
using Game.Combat.Debrief;
using Game.Combat.FollowCam;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The shot debrief's screen and its world pieces: the scene's shot log, the follow camera with its
/// bumper and pivot, a card of figures (distance, flight time, drop, drift, turrets, hold, strike against the reticle, what was struck), tags at the
/// rifle and the end, the controls' hint with replay and close, a replay button on both end screens
/// and the miss offer on the play screen. The world stays in view: nothing dims it.
/// </summary>
internal sealed record ShotDebriefScreen(GameObject Root, ShotDebrief Debrief, Button Replay, Button Close, Button FromCompleted, Button FromFailed)
{
    private const float CardWidth = 560, Pad = 36;
    private const int CameraDepth = 50;

    public static ShotDebriefScreen Build(Transform canvas, EndScreens ends, GameObject pause, GameObject play)
    {
        var log = new GameObject("ShotLog").AddComponent<ShotLog>();
        var root = Layer("ShotDebrief", canvas, active: false);
        var figures = FiguresCard(root.Transform);
        var rifleTag = Tag(root.Transform, "RIFLE");
        var endTag = Tag(root.Transform, "END");
        var (replay, close) = ControlsBar(root.Transform);

        // Made before its camera, so each frame the pivot moves first and the camera follows it.
        var owner = new GameObject("Debrief");
        var (follow, camera, pivot) = FollowCamera();
        var debrief = owner.AddComponent<ShotDebrief>(d =>
        {
            d.log = log;
            d.screen = root;
            // The pause card stands over the play screen, so both go while the debrief is open.
            d.coveredScreens = [play, pause, ends.Completed, ends.Failed];
            d.follow = follow;
            d.view = camera;
            d.pivot = pivot;
            d.distanceText = figures.Distance;
            d.flightText = figures.Flight;
            d.dropText = figures.Drop;
            d.driftText = figures.Drift;
            d.turretsText = figures.Turrets;
            d.holdText = figures.Hold;
            d.strikeText = figures.Strike;
            d.struckText = figures.Struck;
            d.rifleTag = rifleTag;
            d.endTag = endTag;
            d.orbitControls = [new CameraControl(TargetEnum.Pivot, MouseCodeEnum.X, 1.5f)];
        });
        var fromCompleted = ReplayButton(ends.Completed, debrief);
        var fromFailed = ReplayButton(ends.Failed, debrief);
        MissOffer(play, log, debrief);
        return new ShotDebriefScreen(root, debrief, replay, close, fromCompleted, fromFailed);
    }

    private sealed record Figures(Text Distance, Text Flight, Text Drop, Text Drift, Text Turrets, Text Hold, Text Strike, Text Struck);

    private const float FirstRow = 112, RowStep = 50;
    private static readonly string[] RowNames = ["DISTANCE", "FLIGHT TIME", "DROP", "WIND DRIFT", "TURRETS", "HOLD", "STRIKE", "STRUCK"];

    /// <summary>The ballistics of the shot: how far and long it flew, what it fell and drifted, the turrets and hold, where it struck against the reticle, and what.</summary>
    private static Figures FiguresCard(Transform root)
    {
        var card = Card("Figures", root, TopLeft, new Vector2(40, 40), new Vector2(CardWidth, FirstRow + RowNames.Length * RowStep + 24)).Transform;
        Label("Title", card, TopLeft, new Vector2(Pad, 26), new Vector2(CardWidth - 2 * Pad, 50), "SHOT DEBRIEF",
            UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true).letterSpacing = 2;
        Rule(card, TopLeft, new Vector2(Pad, 90), CardWidth - 2 * Pad);
        var rows = RowNames.Select((name, i) => Row(card, i, name)).ToArray();
        return new Figures(rows[0], rows[1], rows[2], rows[3], rows[4], rows[5], rows[6], rows[7]);
    }

    /// <summary>A figure's name in the accent on the left, its value on the right.</summary>
    private static Text Row(Transform card, int index, string name)
    {
        float top = FirstRow + index * RowStep;
        Caption(card, TopLeft, new Vector2(Pad, top + 12), 200, name);
        var value = Label(name + "Value", card, TopRight, new Vector2(-Pad, top), new Vector2(330, 48), "",
            UiTheme.BodySize + 4, UiTheme.TextPrimary, TextAnchor.MiddleRight, bold: true);
        value.wordWrap = false;
        return value;
    }

    private static UIRect Tag(Transform root, string caption)
    {
        var chip = Chip(caption + "Tag", root, TopLeft, Vector2.Zero, new Vector2(130, 44), UiTheme.PanelColor);
        chip.raycastTarget = false;
        var rect = chip.GetComponent<UIRect>()!;
        rect.pivot = new Vector2(0.5f, 1.4f); // a little above its point
        var label = Label("Caption", chip.Transform, Center, Vector2.Zero, new Vector2(130, 44), caption, UiTheme.SmallSize + 2,
            UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        label.letterSpacing = 2;
        label.raycastTarget = false;
        chip.GameObject.SetActive(false);
        return rect;
    }

    private static (Button Replay, Button Close) ControlsBar(Transform root)
    {
        var bar = Card("Controls", root, BottomCenter, new Vector2(0, -40), new Vector2(1240, 104)).Transform;
        Label("Hint", bar, new Vector2(0, 0.5f), new Vector2(Pad, 0), new Vector2(640, 48),
            "DRAG  orbit      WHEEL  zoom      R  replay", UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleLeft).wordWrap = false;
        var replay = SecondaryButton("Replay", bar, new Vector2(1, 0.5f), new Vector2(-Pad - 250, 0), new Vector2(230, 68), "REPLAY", SpriteShape.Play);
        var close = PrimaryButton("Close", bar, new Vector2(1, 0.5f), new Vector2(-Pad, 0), new Vector2(230, 68), "CLOSE", SpriteShape.Close, KeyCode.Escape);
        return (replay, close);
    }

    /// <summary>The camera rides a pivot the debrief moves; it orbits by turning the pivot, the wheel and a vertical drag set distance and height.</summary>
    private static (SmoothCameraAdvanced Follow, Camera Camera, Transform Pivot) FollowCamera()
    {
        var pivot = new GameObject("DebriefPivot").Transform;
        var go = new GameObject("DebriefCamera");
        var camera = go.AddComponent<Camera>(c =>
        {
            c.depth = CameraDepth;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 2500;
        });
        camera.Enabled = false;
        var follow = go.AddComponent<SmoothCameraAdvanced>(f =>
        {
            f.realTime = true;
            f.bumper = new ObstacleBumper();
            f.translationType = SmoothCameraAdvanced.MovementType.LinearInterpolation;
            f.rotationType = SmoothCameraAdvanced.MovementType.SphericalLinearInterpolation;
            f.distance = new LimitedFloat(9, 1.5f, 80);
            f.height = new LimitedFloat(2.2f, -4, 40);
            f.damping = 6;
            f.rotationDamping = 12;
            f.controls =
            [
                new CameraControl(TargetEnum.Distance, MouseCodeEnum.ScrollWheel, 12),
                new CameraControl(TargetEnum.Height, MouseCodeEnum.Y, -0.2f),
            ];
        });
        follow.Enabled = false;
        return (follow, camera, pivot);
    }

    private static Button ReplayButton(GameObject endScreen, ShotDebrief debrief)
    {
        var card = endScreen.Transform.Find("Card") ?? endScreen.Transform;
        var button = SecondaryButton("ShotReplay", card, TopRight, new Vector2(-28, 28), new Vector2(250, 60), "SHOT REPLAY", SpriteShape.Play);
        endScreen.AddComponent<ShotReplayButton>(b =>
        {
            b.debrief = debrief;
            b.button = button.GameObject;
        });
        return button;
    }

    private static void MissOffer(GameObject play, ShotLog log, ShotDebrief debrief)
    {
        // Low in the middle, above the first mission's tutorial cards, where neither the banner nor
        // a panel of the play screen covers it.
        var chip = Chip("MissOffer", play.Transform, BottomCenter, new Vector2(0, -160), new Vector2(520, 56), UiTheme.PanelColor);
        chip.raycastTarget = false;
        Label("Caption", chip.Transform, Center, Vector2.Zero, new Vector2(500, 56), "MISSED   ·   TAB  debrief",
            UiTheme.BodySize, UiTheme.Amber, TextAnchor.MiddleCenter, bold: true).raycastTarget = false;
        chip.GameObject.SetActive(false);
        new GameObject("MissPrompt").AddComponent<MissPrompt>(m =>
        {
            m.log = log;
            m.debrief = debrief;
            m.prompt = chip.GameObject;
        });
    }
}
