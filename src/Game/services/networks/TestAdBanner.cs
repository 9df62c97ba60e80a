using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Services.Networks;

/// <summary>
/// A banner's test ad at the top of the screen, marked as a test ad. It shows while its
/// <see cref="BannerView"/> is loaded and not hidden, and goes when the view is destroyed; it is
/// kept across scene loads as the view is. It takes no pointer, so the play screen under it works.
/// </summary>
public sealed class TestAdBanner : Component, IUpdatable
{
    public const int SortingOrder = 900;
    public static readonly Vector2 Size = new(600, 84);

    /// <summary>Where the strip hangs from the top centre, reference pixels.</summary>
    public static readonly Vector2 Offset = new(0, 180);

    private BannerView view = null!;
    private GameObject strip = null!;

    public static TestAdBanner Present(BannerView view)
    {
        var canvas = UIFactory.Canvas("TestAdBanner", SortingOrder);
        DontDestroyOnLoad(canvas.GameObject);
        var banner = canvas.GameObject.AddComponent<TestAdBanner>();
        banner.Build(canvas.Transform, view);
        return banner;
    }

    /// <summary>Whether the strip is drawn this frame.</summary>
    public bool IsDrawn => strip.ActiveSelf;

    private void Build(Transform canvas, BannerView bannerView)
    {
        view = bannerView;
        // Under the countdown and below the objective panel's bottom edge (y 164), so it covers neither.
        var panel = Panel("Strip", canvas, TopCenter, Offset, Size, UiTheme.Chip, Color.FromBytes(245, 245, 240, 235));
        panel.raycastTarget = false;
        strip = panel.GameObject;
        var mark = Chip("TestAdMark", strip.Transform, TopLeft, new Vector2(12, 12), new Vector2(150, 60), UiTheme.Danger);
        mark.raycastTarget = false;
        Label("TestAdMarkText", strip.Transform, TopLeft, new Vector2(12, 12), new Vector2(150, 60), "TEST AD", UiTheme.BodySize,
            UiTheme.TextPrimary, TextAnchor.MiddleCenter, bold: true).raycastTarget = false;
        Label("Line", strip.Transform, TopLeft, new Vector2(180, 12), new Vector2(Size.X - 196, 60), "Banner  ·  test advertisement",
            UiTheme.BodySize, Color.FromBytes(40, 44, 52), TextAnchor.MiddleLeft, bold: true).raycastTarget = false;
        Follow();
    }

    public void Update() => Follow();

    private void Follow()
    {
        bool drawn = view.IsVisible;
        if (strip.ActiveSelf != drawn) strip.SetActive(drawn);
    }
}
