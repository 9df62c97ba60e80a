using System.Text.Json.Serialization;
using Platform.Storage;

namespace Game.Records;

/// <summary>
/// A mission's bests over its completions, as kept in the records file: the most stars, the best
/// accuracy (percent), the longest hit (metres) and the shortest time (seconds). Each best is kept
/// on its own: the fastest run need not be the most accurate. Every figure must be in the file.
/// </summary>
public sealed record MissionRecord(
    [property: JsonPropertyName(MissionRecord.StarsKey), JsonRequired] int Stars,
    [property: JsonPropertyName(MissionRecord.AccuracyKey), JsonRequired] float Accuracy,
    [property: JsonPropertyName(MissionRecord.LongestKey), JsonRequired] float LongestMetres,
    [property: JsonPropertyName(MissionRecord.TimeKey), JsonRequired] float TimeSeconds) : ICheckedOnRead
{
    public const string StarsKey = "stars", AccuracyKey = "accuracy", LongestKey = "longest_m", TimeKey = "time_s";

    /// <summary>Upper bounds a figure may have: a hand-edited 1e30 metres is no record.</summary>
    private const float MaxMetres = 100_000, MaxSeconds = 360_000;

    /// <summary>The bests once <paramref name="completed"/> is counted (a first record when there is none).</summary>
    public static MissionRecord Best(MissionRecord? before, MissionResults completed)
    {
        var now = new MissionRecord(completed.Stars, MathF.Round(completed.Accuracy * 1000) / 10, MathF.Round(completed.LongestHitMetres * 10) / 10,
            MathF.Round(completed.Seconds * 10) / 10);
        if (before is null) return now;
        return new MissionRecord(Math.Max(before.Stars, now.Stars), Math.Max(before.Accuracy, now.Accuracy),
            Math.Max(before.LongestMetres, now.LongestMetres), Math.Min(before.TimeSeconds, now.TimeSeconds));
    }

    /// <summary>A hand-edited figure out of range makes the whole record none: half a record would show bests never made.</summary>
    string? ICheckedOnRead.Fault =>
        Stars is < 0 or > 3 ? $"has \"{StarsKey}\" outside 0 to 3"
        : Accuracy is < 0 or > 100 ? $"has \"{AccuracyKey}\" outside 0 to 100"
        : LongestMetres is < 0 or > MaxMetres ? $"has \"{LongestKey}\" outside 0 to {MaxMetres}"
        : TimeSeconds is < 0 or > MaxSeconds ? $"has \"{TimeKey}\" outside 0 to {MaxSeconds}"
        : null;
}
