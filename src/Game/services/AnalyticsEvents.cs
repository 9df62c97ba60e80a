namespace Game.Services;

/// <summary>
/// The analytics object that carries the mission events that leave the game ("level_start",
/// "level_complete", "level_fail"). Callers skip their report when <see cref="instance"/> is null.
/// </summary>
public sealed class AnalyticsEvents : AnalyticsObject
{
    public static AnalyticsEvents? instance;

    protected override bool ClaimInstance()
    {
        if (instance != null) return false;
        instance = this;
        return true;
    }

    /// <summary>Kept for the event service's own reports; nothing is sent.</summary>
    public void AddFirebaseAnalytics(string EventName) { }
}
