using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Rating;

/// <summary>The rating screen: the first page asks whether the player enjoys the game; yes leads to the second page, which offers the store to rate.</summary>
public sealed record RateScreen(GameObject Root, RateUs Rate, Button Yes, Button No, Button RateNow, Button Later)
{
    public static RateScreen Build(Transform canvas)
    {
        var root = Layer("RatePanel", canvas, active: false);
        Dim(root.Transform, 0.6f);
        var like = Page(root.Transform, "LikeScreen", "ENJOYING FARSIGHT?", "Tell us how the contracts feel so far.");
        var no = SecondaryButton("NotReally", like, BottomLeft, new Vector2(56, -48), new Vector2(300, 80), "NOT REALLY");
        var yes = PrimaryButton("Yes", like, BottomRight, new Vector2(-56, -48), new Vector2(300, 80), "YES!", SpriteShape.Check);
        var rate = Page(root.Transform, "RateScreen", "RATE US FIVE STARS", "A rating takes a moment and helps us make more missions.");
        var later = SecondaryButton("Later", rate, BottomLeft, new Vector2(56, -48), new Vector2(300, 80), "LATER");
        var rateNow = PrimaryButton("RateNow", rate, BottomRight, new Vector2(-56, -48), new Vector2(300, 80), "RATE NOW", SpriteShape.Star);
        var component = root.AddComponent<RateUs>(r =>
        {
            r.likeScreen = like.GameObject;
            r.rateScreen = rate.GameObject;
        });
        return new RateScreen(root, component, yes, no, rateNow, later);
    }

    private static Transform Page(Transform root, string name, string title, string body)
    {
        var card = Card(name, root, Center, Vector2.Zero, new Vector2(760, 440)).Transform;
        for (int i = 0; i < 5; i++)
            Icon(card, Platform.UI.SpriteShape.Star, TopCenter, new Vector2((i - 2) * 64, 48), 48, UiTheme.Amber);
        Label("Title", card, TopCenter, new Vector2(0, 128), new Vector2(660, 50), title, UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        Label("Body", card, TopCenter, new Vector2(0, 190), new Vector2(620, 70), body, UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.UpperCenter);
        return card;
    }
}
