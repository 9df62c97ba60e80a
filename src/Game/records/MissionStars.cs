namespace Game.Records;

/// <summary>
/// The stars of a mission, each on top of the one before: one for completing it; two when no one
/// to be spared was struck and at least three shots in four hit; three when, beyond that, every
/// hit was a head shot or the mission took under half its time limit.
/// </summary>
public static class MissionStars
{
    public const float CleanAccuracy = 0.75f;

    public static int For(MissionResults r)
    {
        if (!r.Completed) return 0;
        if (r.StruckSpared || r.Shots == 0 || r.Accuracy < CleanAccuracy) return 1;
        bool allHeads = r.Hits > 0 && r.HeadShots == r.Hits;
        bool quick = r.TimeLimitSeconds is { } limit && limit > 0 && r.Seconds < limit / 2;
        return allHeads || quick ? 3 : 2;
    }

    /// <summary>What each star asks, as the cards say it; the third speaks of time only where the mission has a limit.</summary>
    public static IReadOnlyList<string> Rules(bool timed) =>
    [
        "Mission completed",
        "No bystander, hostage or officer hit · accuracy at least 75 %",
        timed ? "Every hit a head shot, or under half the time" : "Every hit a head shot",
    ];
}
