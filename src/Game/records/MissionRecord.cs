namespace Game.Records;

/// <summary>
/// A mission's bests over its completions, as kept in the records file: the most stars, the best
/// accuracy (percent), the longest hit (metres) and the shortest time (seconds). Each best is kept
/// on its own: the fastest run need not be the most accurate.
/// </summary>
public sealed record MissionRecord(int Stars, float Accuracy, float LongestMetres, float TimeSeconds)
{
    /// <summary>The bests once <paramref name="completed"/> is counted (a first record when there is none).</summary>
    public static MissionRecord Best(MissionRecord? before, MissionResults completed)
    {
        var now = new MissionRecord(completed.Stars, MathF.Round(completed.Accuracy * 1000) / 10, MathF.Round(completed.LongestHitMetres * 10) / 10,
            MathF.Round(completed.Seconds * 10) / 10);
        if (before is null) return now;
        return new MissionRecord(Math.Max(before.Stars, now.Stars), Math.Max(before.Accuracy, now.Accuracy),
            Math.Max(before.LongestMetres, now.LongestMetres), Math.Min(before.TimeSeconds, now.TimeSeconds));
    }
}
