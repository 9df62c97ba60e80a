using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Services.Networks;

/// <summary>
/// A full-screen test ad: drawn over every screen and kept across scene loads (an interstitial
/// opens just as a mission is left), clearly marked as a test ad, with a countdown in real time
/// (ads open over screens where game time is stopped or nearly so) and a close control that the
/// player may use at any moment. It tells its <see cref="TestAdShow"/> when it runs out and when
/// it is closed, then removes itself.
/// </summary>
public sealed class TestAdScreen : Component, IUpdatable
{
    public const int SortingOrder = 1000;
    private static readonly Vector2 CardSize = new(1100, 620);

    private TestAdShow show = null!;
    private AdCountdown countdown = null!;
    private Text readout = null!;
    private Button close = null!;
    private int shownSeconds = -1;
    private bool ranOut;
    private bool closed;

    /// <summary>The ads open now, oldest first (a test reads them; the player sees the newest on top).</summary>
    public static IEnumerable<TestAdScreen> Open() => FindObjectsOfType<TestAdScreen>().Where(s => !s.closed);

    public TestAdShow Show => show;
    public Button CloseButton => close;
    public string Readout => readout.text;
    public bool HasRunOut => ranOut;

    /// <summary>Opens <paramref name="show"/> over everything on the current engine.</summary>
    public static TestAdScreen Present(TestAdShow show)
    {
        var canvas = UIFactory.Canvas("TestAd", SortingOrder);
        canvas.modal = true;
        DontDestroyOnLoad(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<TestAdScreen>();
        screen.Build(canvas.Transform, show);
        return screen;
    }

    private void Build(Transform canvas, TestAdShow what)
    {
        show = what;
        countdown = new AdCountdown(Engine.Current.Clock.RealTimeExact, what.Seconds, what.CountdownPrefix);
        Dim(canvas, 0.94f);
        var card = Card("Card", canvas, Center, Vector2.Zero, CardSize).Transform;
        Chip("TestAdMark", card, TopLeft, new Vector2(40, 40), new Vector2(260, 64), UiTheme.Danger);
        Label("TestAdMarkText", card, TopLeft, new Vector2(40, 40), new Vector2(260, 64), "TEST AD", UiTheme.HeadingSize,
            UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        Label("Network", card, TopLeft, new Vector2(330, 44), new Vector2(720, 56), what.Network + "  ·  " + what.Kind,
            UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleLeft);
        Badge(card, SpriteShape.Play, Center, new Vector2(0, -40), 170, UiTheme.Amber);
        Label("Notice", card, Center, new Vector2(0, 90), new Vector2(CardSize.X - 80, 48),
            "This is a test advertisement. No real ad is shown.", UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        readout = Label("Countdown", card, Center, new Vector2(0, 160), new Vector2(CardSize.X - 80, 56), "",
            UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        close = SecondaryButton("Close", card, TopRight, new Vector2(-40, 40), new Vector2(220, 64), "CLOSE", SpriteShape.Close, KeyCode.Escape);
        close.onClick.AddListener(Close);
        Follow();
    }

    public void Update() => Follow();

    /// <summary>Follows the real-time countdown; the read-out changes once a second, from texts made up front.</summary>
    private void Follow()
    {
        if (closed) return;
        double now = Engine.Current.Clock.RealTimeExact;
        if (!ranOut && countdown.HasRunOut(now)) RunOut();
        if (ranOut) return;
        int left = countdown.WholeSecondsLeft(now);
        if (left == shownSeconds) return;
        shownSeconds = left;
        readout.text = countdown.ReadoutFor(left);
    }

    private void RunOut()
    {
        ranOut = true;
        readout.text = show.DoneText;
        readout.color = UiTheme.Success;
        show.RanOut?.Invoke();
    }

    /// <summary>The close control: the ad goes and its network hears whether it had run out.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(GameObject);
        show.Closed?.Invoke(ranOut);
    }
}
