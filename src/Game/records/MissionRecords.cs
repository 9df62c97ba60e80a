using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Records;

/// <summary>
/// The bests of every mission, kept in "records.json" beside the saved progress (in memory only
/// where the progress is), read once per engine and written at each completion. The file is read
/// entry by entry: an entry that cannot be read (not an object, a figure of the wrong kind or out of
/// range, a mission given twice) reads as no record, the others are kept, one log line names it and
/// a copy of the file as it was is kept aside.
/// </summary>
public sealed class MissionRecords
{
    public const string FileName = "records.json";
    public const string StarsKey = "stars", AccuracyKey = "accuracy", LongestKey = "longest_m", TimeKey = "time_s";

    /// <summary>Upper bounds a figure may have: a hand-edited 1e30 metres is no record.</summary>
    private const float MaxMetres = 100_000, MaxSeconds = 360_000;

    private static Engine? owner;
    private static MissionRecords current = new(null, new Log());

    private readonly JsonEntriesFile? file;
    private readonly Dictionary<string, MissionRecord> records = new(StringComparer.Ordinal);

    private MissionRecords(JsonEntriesFile? file, Log log)
    {
        this.file = file;
        if (file is not null) Read(file.Load(), log);
    }

    /// <summary>The records of the running engine's player, read from the file the first time they are asked for.</summary>
    public static MissionRecords Current
    {
        get
        {
            var engine = Engine.Current;
            if (ReferenceEquals(engine, owner)) return current;
            owner = engine;
            var storePath = engine.Store.FilePath;
            var folder = storePath is null ? null : Path.GetDirectoryName(storePath);
            current = new MissionRecords(new JsonEntriesFile(folder, FileName, engine.Log), engine.Log);
            return current;
        }
    }

    /// <summary>Reads records from <paramref name="folder"/> afresh (a test's own folder, a tool).</summary>
    public static MissionRecords ReadFrom(string folder, Log log) => new(new JsonEntriesFile(folder, FileName, log), log);

    /// <summary>The mission's bests, or null when it was never completed (or its entry could not be read).</summary>
    public MissionRecord? Of(string mission) => records.GetValueOrDefault(mission);

    /// <summary>Counts a completion of <paramref name="mission"/> and writes the file; a failure is no record.</summary>
    public MissionRecord? Count(string mission, MissionResults results)
    {
        if (!results.Completed) return Of(mission);
        var best = MissionRecord.Best(Of(mission), results);
        records[mission] = best;
        file?.Save(records.ToDictionary(r => r.Key, r => (object)Entry(r.Value)));
        return best;
    }

    private static Dictionary<string, object> Entry(MissionRecord r) => new()
    {
        [StarsKey] = r.Stars,
        [AccuracyKey] = r.Accuracy,
        [LongestKey] = r.LongestMetres,
        [TimeKey] = r.TimeSeconds,
    };

    private void Read(IReadOnlyList<KeyValuePair<string, JsonElement>> entries, Log log)
    {
        var bad = new List<string>();
        var twice = entries.GroupBy(e => e.Key).Where(g => g.Count() > 1).Select(g => g.Key).ToHashSet();
        foreach (var (mission, value) in entries)
        {
            if (twice.Contains(mission) || Parse(value) is not { } record)
            {
                if (!bad.Contains(mission)) bad.Add(mission);
                continue;
            }
            records[mission] = record;
        }
        if (bad.Count == 0) return;
        var names = string.Join(", ", bad.Select(b => "\"" + Printable(b) + "\""));
        log.Warning($"{FileName}: {(bad.Count == 1 ? "the entry" : "the entries")} {names} could not be read and {(bad.Count == 1 ? "reads" : "read")} as no record; every other record is kept{file!.CopyAside()}.");
    }

    /// <summary>A name from the file as it may stand in a log line: control characters as '?', at most 40 characters.</summary>
    private static string Printable(string name)
    {
        var safe = new string(name.Select(c => char.IsControl(c) || char.IsSurrogate(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format ? '?' : c).ToArray());
        return safe.Length > 40 ? safe[..40] + "…" : safe;
    }

    /// <summary>An entry's record, or null when any figure is missing, of the wrong kind or out of range.</summary>
    private static MissionRecord? Parse(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object) return null;
        if (!Figure(value, StarsKey, 3, out var stars) || stars != MathF.Floor(stars)) return null;
        if (!Figure(value, AccuracyKey, 100, out var accuracy)) return null;
        if (!Figure(value, LongestKey, MaxMetres, out var longest)) return null;
        if (!Figure(value, TimeKey, MaxSeconds, out var time)) return null;
        return new MissionRecord((int)stars, accuracy, longest, time);
    }

    private static bool Figure(JsonElement entry, string name, float max, out float figure)
    {
        figure = 0;
        if (!entry.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number) return false;
        if (!value.TryGetDouble(out var number) || !double.IsFinite(number) || number < 0 || number > max) return false;
        figure = (float)number;
        return true;
    }
}
