using System.Numerics;
using Game.Save;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.Startup;

/// <summary>
/// The start-up scene: the <see cref="Splash"/> controller with its service templates, and the
/// loading screen it shows (title, a radial meter and a percent read-out), hidden until shown.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    /// <summary>How long the title shows before the menus load.</summary>
    public const int SplashSeconds = 3;

    public static void Build()
    {
        new GameObject("Camera").AddComponent<Camera>(c =>
        {
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = Color.FromBytes(10, 13, 22);
        });
        var screen = BuildLoadingScreen(out var radial, out var percent);
        var notice = BuildFreshStartNotice(screen.GetComponent<UIRect>()!);
        new GameObject("FreshStartNotice").AddComponent<FreshStartNotice>(n => n.notice = notice);
        var (admob, playServices, analytics) = ServiceTemplates.Build();

        new GameObject("Splash").AddComponent<Splash>(s =>
        {
            s.level = FirstRunDefaults.OpenMissions;
            s.startingScore = FirstRunDefaults.StartingCash;
            s.startDelay = SplashSeconds;
            s.admob = admob;
            s.playServices = playServices;
            s.analytics = analytics;
            s.loadingScreen = screen;
            s.loadingRadial = radial;
            s.loadingText = percent;
        });
    }

    /// <summary>A small red-edged note under the tagline, hidden until there is something to tell.</summary>
    private static GameObject BuildFreshStartNotice(UIRect root)
    {
        var panel = UIFactory.Panel(root, "FreshStartNotice", color: UiTheme.PanelColor);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 80), new Vector2(1040, 84));
        UIFactory.Icon(panel, SpriteShape.Lock, 28, UiTheme.Danger).Rect().Place(new Vector2(0f, 0.5f), new Vector2(44, 0), new Vector2(28, 28));
        UIFactory.Label(panel, FreshStartNotice.Message, UiTheme.SmallSize, TextAnchor.MiddleLeft, UiTheme.TextPrimary, name: "Message")
            .Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(940, 70));
        return panel.GameObject;
    }

    private static GameObject BuildLoadingScreen(out Image radial, out Text percent)
    {
        var canvas = UIFactory.Canvas("LoadingCanvas");
        var screen = UIFactory.Container(canvas, "LoadingScreen").GameObject;
        screen.SetActive(false);
        var root = screen.GetComponent<UIRect>()!;

        UIFactory.Icon(root, SpriteShape.Crosshair, 96, UiTheme.Amber).Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -230), new Vector2(96, 96));
        UIFactory.Label(root, "FARSIGHT", UiTheme.DisplaySize, TextAnchor.MiddleCenter, UiTheme.TextPrimary, bold: true, name: "Title")
            .Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, -90), new Vector2(1200, 140));
        var tagline = UIFactory.Caption(root, "Sniper contracts");
        tagline.alignment = TextAnchor.MiddleCenter;
        tagline.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(800, 40));

        var meterSlot = UIFactory.Container(root, "Meter").Place(new Vector2(0.5f, 1f), new Vector2(0, -190), new Vector2(150, 150));
        radial = UIControlFactory.RadialMeter(meterSlot, "LoadingRadial", 150);
        Screens.LoadingRing.AddTo(radial);
        percent = UIFactory.Label(meterSlot, "", UiTheme.HeadingSize, TextAnchor.MiddleCenter, UiTheme.TextPrimary, bold: true, name: "LoadingText");
        UIFactory.Label(root, "Steady your breath before you take the shot.", UiTheme.SmallSize, TextAnchor.MiddleCenter, UiTheme.TextMuted, name: "Tip")
            .Rect().Place(new Vector2(0.5f, 1f), new Vector2(0, -64), new Vector2(1000, 40));
        return screen;
    }
}
