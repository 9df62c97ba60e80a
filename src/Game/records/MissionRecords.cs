using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Records;

/// <summary>
/// The bests of every mission, kept in "records.json" beside the saved progress (in memory only
/// where the progress is), read once per engine and written at each completion, the way
/// "options.json" is: each mission's entry stands alone, so one that cannot be read (not an
/// object, a figure missing, of the wrong kind or out of range, a mission given twice) reads as no
/// record, the others are kept, one log line names it, a copy of the file as it was is kept aside
/// and the file is written again without it. A failed save is told to the player as a failed save
/// of progress is.
/// </summary>
public sealed class MissionRecords
{
    public const string FileName = "records.json";

    private static Engine? owner;
    private static MissionRecords current = new(null, null, new Log());

    private readonly JsonSettingsFile<Dictionary<string, MissionRecord>> file;
    private readonly KeyValueStore? store;
    private readonly Dictionary<string, MissionRecord> records;

    private MissionRecords(string? folder, KeyValueStore? store, Log log)
    {
        file = new JsonSettingsFile<Dictionary<string, MissionRecord>>(folder, FileName, log);
        this.store = store;
        records = file.Load();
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
            current = new MissionRecords(storePath is null ? null : Path.GetDirectoryName(storePath), engine.Store, engine.Log);
            return current;
        }
    }

    /// <summary>Reads records from <paramref name="folder"/> afresh (a test's own folder, a tool); a failed save is only logged.</summary>
    public static MissionRecords ReadFrom(string folder, Log log) => new(folder, null, log);

    /// <summary>The mission's bests, or null when it was never completed (or its entry could not be read).</summary>
    public MissionRecord? Of(string mission) => records.GetValueOrDefault(mission);

    /// <summary>Counts a completion of <paramref name="mission"/> and writes the file; a failure is no record.</summary>
    public MissionRecord? Count(string mission, MissionResults results)
    {
        if (!results.Completed) return Of(mission);
        var best = MissionRecord.Best(Of(mission), results);
        records[mission] = best;
        if (!file.Save(records) && file.LastFailure is { } reason) store?.NoteFailedSave(reason);
        return best;
    }
}
