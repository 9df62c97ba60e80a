using Game.Combat.Debrief;

namespace Game.Records;

/// <summary>
/// How one mission went, as its end cards show it: shots fired, those that struck a person, those
/// that struck a head, the longest hit, the game seconds from the start of play to the moment the
/// mission was decided, the time limit it had (if any), whether anyone to be spared was struck, and
/// whether it was completed.
/// </summary>
public sealed record MissionResults(
    int Shots, int Hits, int HeadShots, float LongestHitMetres, float Seconds, float? TimeLimitSeconds, bool StruckSpared, bool Completed)
{
    /// <summary>Hits over shots, 0 to 1; 0 with no shot fired.</summary>
    public float Accuracy => Shots == 0 ? 0 : (float)Hits / Shots;

    /// <summary>0 for a failure, else 1 to 3 by <see cref="MissionStars"/>.</summary>
    public int Stars => MissionStars.For(this);

    public static MissionResults From(ShotTally? tally, float seconds, float? timeLimitSeconds, bool completed) =>
        tally is null
            ? new(0, 0, 0, 0, seconds, timeLimitSeconds, false, completed)
            : new(tally.Fired, tally.Hits, tally.HeadHits, tally.LongestHitMetres, seconds, timeLimitSeconds, tally.StruckSpared, completed);
}
