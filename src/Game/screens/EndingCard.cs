using System.Numerics;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The story's ending: a short card over everything the first time the last story mission is won,
/// before the usual completion card (and any rating prompt) under it. CONTINUE (or Enter) closes it.
/// </summary>
public sealed class EndingCard : Component, ILateUpdatable
{
    public const string Title = "THE CITY SLEEPS";
    public const string Story =
        "Thirteen contracts, one rifle no one ever saw. The last gang is gone from the square, the officers walk home, " +
        "and the city's streets are quiet for the first time in years.";

    public GameObject? card;
    public GameObject? completedScreen;
    public Button? continueButton;

    [NotCopied] private bool shown;

    /// <summary>Builds the card, hidden, on <paramref name="canvas"/> (last, so it draws over the other screens).</summary>
    public static EndingCard Build(Transform canvas, GameObject completedScreen, GameObject host)
    {
        var root = Layer("StoryEnding", canvas, active: false);
        Dim(root.Transform, 0.85f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(900, 520)).Transform;
        Badge(card, SpriteShape.Star, TopCenter, new Vector2(0, 44), 96, UiTheme.Amber);
        Label("Title", card, TopCenter, new Vector2(0, 160), new Vector2(820, 66), Title, UiTheme.TitleSize, UiTheme.Amber, TextAnchor.MiddleCenter, bold: true)
            .letterSpacing = 3;
        Label("Story", card, TopCenter, new Vector2(0, 240), new Vector2(780, 130), Story, UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.UpperCenter);
        var next = PrimaryButton("Continue", card, BottomCenter, new Vector2(0, -48), new Vector2(360, 84), "CONTINUE", SpriteShape.ChevronRight, KeyCode.Return);
        return host.AddComponent<EndingCard>(e =>
        {
            e.card = root;
            e.completedScreen = completedScreen;
            e.continueButton = next;
        });
    }

    /// <summary>CONTINUE: the usual completion card is left.</summary>
    public void Close() => card?.SetActive(false);

    public void LateUpdate()
    {
        if (shown || card == null || completedScreen == null || !completedScreen.ActiveInHierarchy) return;
        if (MissionLink.Session?.Tally.StoryFinished != true) return;
        shown = true;
        card.SetActive(true);
    }
}
