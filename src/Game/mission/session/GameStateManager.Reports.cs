using System.Globalization;
using Game.Mission.Causes;
using Game.Save;
using Game.Services;

namespace Game.Mission.Session;

// Analytics events, the leaderboard score and the achievements.
public sealed partial class GameStateManager
{
    /// <summary>Reports the saved cash to the leaderboard as the player's score.</summary>
    public void SetScoreToLB()
    {
        if (PlayServices.instance != null) PlayServices.instance.Leaderboard_MaxScore(PlayerPrefsManager.GetCash());
    }

    /// <summary>Reports the achievement that belongs to the number of unlocked story missions (6, 11 or 16), if any.</summary>
    public void UnlockAchivement()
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

    /// <summary>A failure event with "level_index" k + 1 and its "cause" in plain words, and its milestone (sent in every mode).</summary>
    private static void SendMissionEvent(string eventName, string milestonePrefix, MissionFailure cause)
    {
        int k = PlayerPrefsManager.GetCurrentLevelOfStoryOne();
        SendAnalyticsEvent(eventName, k, cause);
        SendMilestone(milestonePrefix, k);
    }

    private static void SendAnalyticsEvent(string eventName, int k, MissionFailure? cause = null)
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
