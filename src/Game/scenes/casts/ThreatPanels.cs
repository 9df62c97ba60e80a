using System.Numerics;
using Game.Combat.Behaviours;
using Game.Combat.Kit;
using Game.Screens;
using Platform.Core;
using Platform.Paths;
using Platform.UI;
using Game.Scenes.UI;
using static Game.Scenes.UI.ScreenKit;

namespace Game.Scenes.Casts;

/// <summary>
/// Where a mission shows what is about to fail it, on a canvas of the mission's own: in the band
/// left of the lens, under the objective and under the spotter inset's place, so neither covers
/// the other. The escape meter is built here; the officers' bars share the place.
/// </summary>
internal static class ThreatPanels
{
    /// <summary>Top left of a threat panel, reference pixels: below the spotter inset (178 to 468).</summary>
    public static readonly Vector2 Place = new(32, 488);

    public const float Width = 420;

    /// <summary>A canvas under the mission object (so it goes with its mission) whose panel shows only with the play screen.</summary>
    public static Transform Panel(Transform mission, string name, float height)
    {
        var (canvas, panel) = Card(mission, name, height);
        canvas.AddComponent<ShownDuringPlay>(s => s.content = panel);
        return panel.Transform;
    }

    /// <summary>The escape meter: the words, the metres left and a bar of the way still to go; it shows itself while someone can get away.</summary>
    public static EscapeMeter EscapeMeter(Transform mission)
    {
        const float height = 128;
        var (canvas, panel) = Card(mission, "Escape", height);
        var card = panel.Transform;
        Caption(card, TopLeft, new Vector2(24, 16), Width - 48, "ESCAPE", color: UiTheme.Danger);
        var label = Label("Escape label", card, TopLeft, new Vector2(24, 44), new Vector2(260, 36), "", 22, UiTheme.TextPrimary, TextAnchor.MiddleLeft);
        var metres = Label("Escape metres", card, TopRight, new Vector2(-24, 36), new Vector2(140, 48), "", 34, UiTheme.TextPrimary, TextAnchor.MiddleRight, bold: true);
        metres.wordWrap = false;
        var bar = ReadOnlyBar(card, new Vector2(24, 96), Width - 48, UiTheme.Danger);
        panel.SetActive(false);
        return canvas.AddComponent<EscapeMeter>(m =>
        {
            m.content = panel;
            m.labelText = label;
            m.metresText = metres;
            m.bar = bar;
        });
    }

    private static (GameObject Canvas, GameObject Panel) Card(Transform mission, string name, float height)
    {
        var canvas = new GameObject(name + " canvas", mission).AddComponent<Canvas>(c => c.sortingOrder = 11);
        var panel = ScreenKit.Card(name, canvas.Transform, TopLeft, Place, new Vector2(Width, height));
        return (canvas.GameObject, panel.GameObject);
    }

    /// <summary>Puts an escape route on <paramref name="holder"/>: <paramref name="label"/> while <paramref name="follower"/> walks it, gone at <paramref name="goneAtMetres"/> (its end when 0).</summary>
    public static EscapeRoute Route(GameObject holder, string label, PathFollower follower, IEnumerable<DamageComponent> riders, float goneAtMetres = 0) =>
        holder.AddComponent<EscapeRoute>(r =>
        {
            r.label = label;
            r.follower = follower;
            r.goneAtMetres = goneAtMetres;
            r.riders.AddRange(riders);
        });
}
