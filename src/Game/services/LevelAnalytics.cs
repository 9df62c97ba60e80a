using Platform.Diagnostics;

namespace Game.Services;

/// <summary>
/// The second analytics object: the per-mission and per-mode milestones ("Start_Level_4",
/// "Survival_Mode_Start" and so on) go through <see cref="AddFacebookEvent"/>, which writes them
/// to the analytics journal beside the events.
/// </summary>
public sealed class LevelAnalytics : AnalyticsObject
{
    public static LevelAnalytics? instance;

    protected override bool ClaimInstance()
    {
        if (instance != null) return false;
        instance = this;
        return true;
    }

    /// <summary>Sends the custom event, then logs each parameter (event name, parameter name and value run together).</summary>
    public override void AddAnalyticsEvent(string EventName, Dictionary<string, object> dictionary)
    {
        base.AddAnalyticsEvent(EventName, dictionary);
        foreach (var (name, value) in dictionary) Debug.Log(EventName + name + (value?.ToString() ?? ""));
    }

    /// <summary>Reports a milestone to the journal (and so to the log).</summary>
    public void AddFacebookEvent(string value) => Journal.AppendMilestone(value);
}
