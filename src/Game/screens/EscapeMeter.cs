using System.Globalization;
using Game.Combat.Behaviours;
using Game.Combat.Kit;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// The play screen's escape meter: of every route by which someone can still get away, the one
/// with the fewest metres left, with its words, the metres and a bar of the way still to go. It
/// shows only with the play screen, and not at all once no one can get away any more. Each text is
/// set only when it changes.
/// </summary>
public sealed class EscapeMeter : Component, ILateUpdatable
{
    public GameObject? content;
    public Text? labelText;
    public Text? metresText;
    public Slider? bar;

    [NotCopied] private readonly List<EscapeRoute> routes = new();
    [NotCopied] private int shownMetres = -1;

    /// <summary>The route the meter shows now, if any.</summary>
    public EscapeRoute? Shown { get; private set; }

    public void LateUpdate()
    {
        // Only with the play screen (not over the briefing, the bullet camera, pause or the end screens).
        bool playing = MissionLink.Session?.PlayScreen is { ActiveInHierarchy: true };
        Shown = playing ? Nearest() : null;
        bool visible = Shown != null;
        if (content != null && content.ActiveSelf != visible) content.SetActive(visible);
        if (Shown == null) return;
        if (labelText != null && !ReferenceEquals(labelText.text, Shown.CurrentLabel)) labelText.text = Shown.CurrentLabel;
        int metres = (int)MathF.Ceiling(Shown.MetresLeft);
        if (metresText != null && metres != shownMetres)
        {
            shownMetres = metres;
            metresText.text = Text(metres);
        }
        if (bar != null) bar.value = Shown.TotalMetres > 0 ? Shown.MetresLeft / Shown.TotalMetres : 0;
    }

    /// <summary>"42 m".</summary>
    public static string Text(int metres) =>
        (uint)metres < (uint)KeptTexts.Length ? KeptTexts[metres] : metres.ToString(CultureInfo.InvariantCulture) + " m";

    /// <summary>
    /// The read-outs of every route's length the game has, made when the first meter is built (the
    /// mission's load), so the metres counting down in play make no new strings.
    /// </summary>
    private static readonly string[] KeptTexts = Enumerable.Range(0, 1000).Select(m => m.ToString(CultureInfo.InvariantCulture) + " m").ToArray();

    // An explicit static constructor keeps the table from being made lazily at its first use in play.
    static EscapeMeter() { }

    private EscapeRoute? Nearest()
    {
        routes.Clear();
        FindObjectsOfType(routes);
        EscapeRoute? nearest = null;
        foreach (var route in routes)
        {
            // A walker not yet on the scene (still in the car) counts only through his lead-in.
            if (route.leadIn == null && route.follower is { } walker && !walker.GameObject.ActiveInHierarchy) continue;
            if (!route.IsThreat) continue;
            if (nearest == null || route.MetresLeft < nearest.MetresLeft) nearest = route;
        }
        return nearest;
    }
}
