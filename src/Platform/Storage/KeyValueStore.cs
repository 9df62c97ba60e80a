using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The persistent key-value store: integer, float and string values by key, read with a default.
/// Either in memory only (tests, or when no folder can be used) or backed by "progress.json" in a
/// folder, written atomically by <see cref="Flush"/>. Bad input never throws: a value of another
/// kind reads as the default, an unreadable file is kept aside (see <see cref="StoreLoader"/>),
/// and a failed save is logged and retried on the next flush. Main thread only.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, StoreValue> values;
    private readonly StoreFile? file;
    private readonly Log? log;
    private readonly bool canWrite;
    private bool lastSaveFailed;
    private SaveFailureReason? firstFailure;
    private bool failureTold;
    private bool erasedSinceSave;

    private KeyValueStore(Dictionary<string, StoreValue> values, StoreFile? file, Log? log, bool canWrite)
    {
        this.values = values;
        this.file = file;
        this.log = log;
        this.canWrite = canWrite;
    }

    /// <summary>
    /// True when saved progress existed but none of it could be read (the file and its backup), so
    /// play starts from default values; the game tells the player once.
    /// </summary>
    public bool StartedAfresh { get; private set; }

    /// <summary>True the first time it is asked after the store <see cref="StartedAfresh"/>, so the player is told once.</summary>
    public bool TakeStartedAfreshNotice()
    {
        bool tell = StartedAfresh;
        StartedAfresh = false;
        return tell;
    }

    /// <summary>
    /// Why a save failed, the first time it is asked after the first failed save of this session
    /// (the progress or a settings file beside it, see <see cref="NoteFailedSave"/>); null before
    /// that and ever after, so the player is told once.
    /// </summary>
    public SaveFailureReason? TakeSaveFailureNotice()
    {
        if (failureTold || firstFailure is null) return null;
        failureTold = true;
        return firstFailure;
    }

    /// <summary>A save beside the progress (a settings file) failed: told to the player as a failed save of progress is.</summary>
    public void NoteFailedSave(SaveFailureReason reason) => firstFailure ??= reason;

    /// <summary>True when a value changed since the last successful <see cref="Flush"/>.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The full path of "progress.json", or null for a store kept in memory only.</summary>
    public string? FilePath => file?.MainPath;

    public static KeyValueStore InMemory() =>
        new(new Dictionary<string, StoreValue>(StringComparer.Ordinal), file: null, log: null, canWrite: false);

    /// <summary>
    /// Opens (creating the folder if needed) the store saved in <paramref name="folder"/>. Never
    /// throws: whatever cannot be read is told in one warning and the store starts from what could.
    /// </summary>
    public static KeyValueStore Open(string folder, Log log)
    {
        StoreFile file;
        try
        {
            file = new StoreFile(folder);
        }
        catch (Exception e)
        {
            log.Warning($"The save folder \"{folder}\" cannot be used ({e.Message}); progress is kept in memory only.".ReplaceLineEndings(" "));
            return InMemory();
        }
        var loaded = StoreLoader.Load(file, log);
        return new KeyValueStore(loaded.Values, file, log, loaded.CanWrite) { IsDirty = loaded.NeedsSave, StartedAfresh = loaded.StartedAfresh };
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoreValueKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoreValueKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoreValueKind.String, out var value) ? value.Text : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoreValue.Of(value));

    /// <summary>Stores <paramref name="value"/>; null is stored as the empty string.</summary>
    public void SetString(string key, string value) => Put(key, StoreValue.Of(value ?? ""));

    public bool HasKey(string key) => key is not null && values.ContainsKey(key);

    /// <summary>Every key held, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    public void DeleteKey(string key)
    {
        if (key is not null && values.Remove(key)) IsDirty = true;
    }

    /// <summary>Erases every key. The next save also drops the backup, so a damaged file later cannot bring them back.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
        erasedSinceSave = true;
    }

    /// <summary>
    /// Saves the values if they changed. Never throws: a failed save is logged once (until a save
    /// succeeds again), the values stay in memory and the store stays dirty, so the next flush
    /// tries again. A store in memory has nothing to write and just becomes clean.
    /// </summary>
    public void Flush()
    {
        if (!IsDirty) return;
        if (file is null)
        {
            IsDirty = false;
            return;
        }
        // An unreadable file that could not be moved aside must not be written over (see StoreLoader);
        // the progress made now is not saved, which the player is told as of any failed save.
        if (!canWrite)
        {
            NoteFailedSave(SaveFailureReason.Other);
            return;
        }
        TrySave(file);
    }

    private void TrySave(StoreFile target)
    {
        try
        {
            target.Write(StoreFormat.Write(values), keepBackup: !erasedSinceSave);
        }
        catch (Exception e)
        {
            NoteFailedSave(SaveFailure.ReasonOf(e));
            if (!lastSaveFailed)
                log?.Warning($"Could not save progress to {target.MainPath} ({e.Message}); it is kept in memory and saving will be retried.".ReplaceLineEndings(" "));
            lastSaveFailed = true;
            return;
        }
        IsDirty = false;
        erasedSinceSave = false;
        if (lastSaveFailed) log?.Info($"Saved progress to {target.MainPath} again.");
        lastSaveFailed = false;
    }

    private bool TryGet(string key, StoreValueKind kind, out StoreValue value)
    {
        if (key is not null && values.TryGetValue(key, out value) && value.Kind == kind) return true;
        value = default;
        return false;
    }

    private void Put(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        IsDirty = true;
    }
}
