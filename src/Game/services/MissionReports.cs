using System.Globalization;
using Game.Save;
using Game.Session.Causes;

namespace Game.Services;

/// <summary>What a mission's end reports: analytics events and milestones, the leaderboard score, the achievements.</summary>
public static class MissionReports
{
    /// <summary>"level_complete" for story mission <paramref name="k"/>, and its milestone in the first story.</summary>
    public static void Completed(int k, bool firstStory)
    {
        SendEvent("level_complete", k);
        if (firstStory) SendMilestone("Complete_Level_", k);
    }

    /// <summary>A "level_fail" event with "level_index" k + 1 and its "cause" in plain words, and its milestone (sent in every mode).</summary>
    public static void Failed(MissionFailure cause)
    {
        int k = PlayerPrefsManager.GetCurrentLevelOfStoryOne();
        SendEvent("level_fail", k, cause);
        SendMilestone("Failed_Level_", k);
    }

    /// <summary>Reports the saved cash to the leaderboard as the player's score.</summary>
    public static void SetScoreToLB()
    {
        if (PlayServices.instance != null) PlayServices.instance.Leaderboard_MaxScore(PlayerPrefsManager.GetCash());
    }

    /// <summary>Reports the achievement that belongs to the number of unlocked story missions (6, 11 or 16), if any.</summary>
    public static void UnlockAchivement()
    {
        var services = PlayServices.instance;
        if (services == null) return;
        const double complete = 100;
        switch (PlayerPrefsManager.GetLevelsOfStory_One())
        {
            case 6: services.Achivement_TheHunter(complete); break;
            case 11: services.Achivement_TheExecutioner(complete); break;
            case 16: services.Achivement_BloodThrust(complete); break;
        }
    }

    private static void SendEvent(string eventName, int k, MissionFailure? cause = null)
    {
        if (AnalyticsEvents.instance == null) return;
        var parameters = new Dictionary<string, object> { ["level_index"] = LevelIndex(k) };
        if (cause is not null) parameters["cause"] = cause.Text;
        AnalyticsEvents.instance.AddAnalyticsEvent(eventName, parameters);
    }

    private static void SendMilestone(string prefix, int k)
    {
        if (LevelAnalytics.instance != null) LevelAnalytics.instance.AddFacebookEvent(prefix + LevelIndex(k));
    }

    /// <summary>Events number missions from 2: the saved mission number plus one, as decimal text.</summary>
    private static string LevelIndex(int k) => (k + 1).ToString(CultureInfo.InvariantCulture);
}
