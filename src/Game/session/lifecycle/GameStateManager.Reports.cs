using Game.Services;

namespace Game.Session.Lifecycle;

// The leaderboard score and the achievements, for binding: the services report them on their own at the mission's end.
public sealed partial class GameStateManager
{
    /// <summary>Reports the saved cash to the leaderboard as the player's score.</summary>
    public void SetScoreToLB() => MissionReports.Score();

    /// <summary>Reports the achievement that belongs to the number of unlocked story missions (6, 11 or 16), if any.</summary>
    public void UnlockAchivement() => MissionReports.Achievements();
}
