namespace Game.Session.Lifecycle;

/// <summary>
/// The cash a completed mission pays and shows. A story mission pays its base (reward plus the
/// extra gathered in the mission); the endless modes and the last story mission, which have no
/// next mission, add a bonus per kill on top and hide the next button.
/// </summary>
public static class MissionReward
{
    /// <summary>Cash added for each kill counted in an endless mode.</summary>
    public const int CashPerKill = 10;

    public static EarnedCash Compute(int levelCash, int cashForCurrentLevel, int kills, bool endsTheTrack)
    {
        int baseCash = levelCash + cashForCurrentLevel;
        return endsTheTrack
            ? new EarnedCash(baseCash + CashPerKill * kills, HideNextButton: true)
            : new EarnedCash(baseCash, HideNextButton: false);
    }
}
