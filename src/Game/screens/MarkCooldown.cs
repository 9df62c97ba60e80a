using System.Globalization;
using Game.Combat.Kit;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// Stands in for the mark button while it is away: a dimmed panel in its place with the seconds
/// until it comes back and a bar that empties with them, so the key's wait is seen, not guessed.
/// </summary>
public sealed class MarkCooldown : Component, ILateUpdatable
{
    public GameObject? panel;
    public Text? secondsText;
    public Slider? bar;

    private int shownSeconds = -1;

    public void LateUpdate()
    {
        var session = MissionLink.Session;
        float left = session != null ? session.OutlineCooldownLeft : 0;
        bool waiting = left > 0 && session?.OutlineButton is { ActiveSelf: false };
        if (panel != null && panel.ActiveSelf != waiting) panel.SetActive(waiting);
        if (!waiting) return;
        int seconds = (int)MathF.Ceiling(left);
        if (secondsText != null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            secondsText.text = seconds.ToString(CultureInfo.InvariantCulture) + " s";
        }
        if (bar != null) bar.value = left / OutlineSequence.CycleSeconds;
    }
}
