using System.Numerics;
using Game.Scenes.UI;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Placeholders;

/// <summary>A stand-in screen for a scene still to be built: a card that says what it is and what comes.</summary>
internal static class PlaceholderScreen
{
    public static Transform Build(string title, string message)
    {
        var camera = new GameObject("Camera");
        camera.AddComponent<Camera>(c =>
        {
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = Color.FromBytes(12, 16, 26);
        });
        var canvas = UIFactory.Canvas("PlaceholderCanvas", 0).Transform;
        var card = Card("Card", canvas, ScreenKit.Center, Vector2.Zero, new Vector2(980, 420)).Transform;
        Caption(card, TopCenter, new Vector2(0, 56), 600, "FARSIGHT", TextAnchor.UpperCenter);
        Label("Title", card, TopCenter, new Vector2(0, 100), new Vector2(880, 70), title, UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true);
        Label("Message", card, TopCenter, new Vector2(0, 190), new Vector2(820, 100), message, UiTheme.BodySize, UiTheme.TextMuted, TextAnchor.UpperCenter);
        return card;
    }
}
