using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Screens;

/// <summary>
/// The mission's loading screen, above every other screen: it hides the world while the next
/// scene loads, with a radial meter and a percent read-out for a load that reports its progress.
/// </summary>
internal sealed record LoadingScreen(GameObject Root, Image Radial, Text Percent)
{
    public static LoadingScreen Build(Transform canvas)
    {
        var root = Layer("Loading", canvas, active: false);
        Dim(root.Transform, 1f);
        Icon(root.Transform, SpriteShape.Crosshair, Center, new Vector2(0, -200), 96, UiTheme.Amber);
        Label("Title", root.Transform, Center, new Vector2(0, -80), new Vector2(1200, 90), "LOADING",
            UiTheme.TitleSize, UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true).letterSpacing = 6;
        Caption(root.Transform, Center, new Vector2(0, -16), 800, "Next contract", TextAnchor.MiddleCenter);

        var meter = Node("Meter", root.Transform, BottomCenter, new Vector2(0, -190), new Vector2(150, 150));
        var widget = meter.GetComponent<UIRect>()!;
        var radial = UIControlFactory.RadialMeter(widget, "LoadingRadial", 150);
        radial.fillAmount = 0; // a load that reports no progress shows an empty track, not a finished one
        LoadingRing.AddTo(radial);
        var percent = UIFactory.Label(widget, "", UiTheme.HeadingSize, TextAnchor.MiddleCenter, UiTheme.TextPrimary, bold: true, name: "LoadingText");
        Label("Tip", root.Transform, BottomCenter, new Vector2(0, -64), new Vector2(1000, 40), "Distance pulls the bullet down: aim a touch high on far targets.",
            UiTheme.SmallSize, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        return new LoadingScreen(root, radial, percent);
    }
}
