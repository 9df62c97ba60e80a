using System.Numerics;
using Game.Menus.Links;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Menus.Privacy;

/// <summary>The privacy text in a card, with the full policy online and a way back.</summary>
public sealed record PrivacyScreen(GameObject Root, Button Close, Button ReadOnline)
{
    public const string Agreement =
        "Farsight keeps your progress (cash, rifles, missions and settings) in one file on this computer and nowhere else. " +
        "It sends nothing about you over the network. The test advertisements and the game's event log stay on this computer too.\n\n" +
        "Links in the menus open in your browser, and only ever to the store and the maker's own pages.";

    public static PrivacyScreen Build(Transform canvas)
    {
        var root = Layer("PrivacyPolicy", canvas, active: false);
        Dim(root.Transform, 0.6f);
        var card = Card("Card", root.Transform, Center, Vector2.Zero, new Vector2(1000, 640)).Transform;
        var close = IconButton("Close", card, TopRight, new Vector2(-32, 32), 56, SpriteShape.Close, Platform.Input.KeyCode.None);
        Caption(card, TopLeft, new Vector2(64, 48), 400, "Privacy");
        Label("Title", card, TopLeft, new Vector2(64, 84), new Vector2(800, 60), "YOUR DATA", UiTheme.HeadingSize, UiTheme.TextPrimary, TextAnchor.MiddleLeft, bold: true);
        var text = Label("PolicyText", card, TopLeft, new Vector2(64, 170), new Vector2(872, 300), "", UiTheme.BodySize, UiTheme.TextPrimary, TextAnchor.UpperLeft);
        var online = SecondaryButton("ReadOnline", card, BottomLeft, new Vector2(64, -48), new Vector2(420, 80), "FULL POLICY ONLINE");
        root.AddComponent<PrivacyPolicy>(p =>
        {
            p.m_Text_privacyPolicy = text;
            p.AgrementText = Agreement;
        });
        return new PrivacyScreen(root, close, online);
    }

    public static void OpenOnline() => GameLinks.Open(GameLinks.PrivacyPage);
}
