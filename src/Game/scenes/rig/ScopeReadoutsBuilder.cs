using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Rig;

/// <summary>
/// The scope's read-outs in the dark band right of the lens (range, turrets, wind) and the
/// assisted impact dot on the reticle, wired to a <see cref="ScopeReadouts"/>. Sizes are reference
/// pixels, placed from the lens's centre.
/// </summary>
public static class ScopeReadoutsBuilder
{
    private const float BandCentre = 660f;
    private const float BandWidth = 280f;
    private static readonly Color ImpactColour = Color.FromBytes(90, 235, 120);

    public static void Build(Transform scope, Transform reticle, Slider zoom)
    {
        var range = Label("Range", scope, Center, new Vector2(BandCentre, -190), new Vector2(BandWidth, 40), "RANGE ---", 30,
            UiTheme.Amber, TextAnchor.MiddleLeft, bold: true);
        var turrets = Label("Turrets", scope, Center, new Vector2(BandCentre, -80), new Vector2(BandWidth, 130), "", 21,
            UiTheme.TextPrimary, TextAnchor.UpperLeft);
        var (windPanel, arrow, speed) = WindDial(scope);
        var dot = Icon(reticle, SpriteShape.Disc, Center, Vector2.Zero, 13, ImpactColour);
        dot.raycastTarget = false;
        scope.GameObject.AddComponent<ScopeReadouts>(r =>
        {
            r.zoom = zoom;
            r.range = range;
            r.turrets = turrets;
            r.windPanel = windPanel;
            r.windArrow = arrow;
            r.windSpeed = speed;
            r.impactDot = dot.GetComponent<UIRect>();
        });
    }

    /// <summary>A faint disc with an arrow of dots, growing toward the head, and the speed under it.</summary>
    private static (GameObject Panel, List<UIRect> Arrow, Text Speed) WindDial(Transform scope)
    {
        var panel = new GameObject("Wind", scope);
        panel.AddComponent<UIRect>(r => r.Place(Center, new Vector2(BandCentre - 60, 130), new Vector2(140, 170)));
        Label("WindCaption", panel.Transform, Center, new Vector2(0, -80), new Vector2(140, 26), "WIND", 18, UiTheme.TextMuted, TextAnchor.MiddleCenter);
        var disc = Icon(panel.Transform, SpriteShape.Disc, Center, new Vector2(0, -4), 110, UiTheme.TextPrimary.WithAlpha(0.10f));
        disc.raycastTarget = false;
        var arrow = new List<UIRect>();
        for (int i = 0; i < 7; i++)
        {
            float size = 5 + i * 1.6f;
            var d = Icon(disc.Transform, SpriteShape.Disc, Center, Vector2.Zero, size, UiTheme.Amber.WithAlpha(0.55f + i * 0.06f));
            d.raycastTarget = false;
            arrow.Add(d.GetComponent<UIRect>()!);
        }
        var speed = Label("WindSpeed", panel.Transform, Center, new Vector2(0, 72), new Vector2(140, 30), "0.0 m/s", 24,
            UiTheme.Amber, TextAnchor.MiddleCenter, bold: true);
        return (panel, arrow, speed);
    }
}
