using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Opens a saved store: the file if it reads, else the backup, else nothing (default values). A
/// file that cannot be read at all is renamed aside, never written over; one that reads but for
/// a few entries keeps every other value, and a copy of it as it was is kept aside. What happened
/// is told in one log line that quotes none of the file's bytes raw. Never throws.
/// </summary>
internal sealed class StoreLoader
{
    private readonly StoreFile file;
    private readonly Log log;

    private StoreLoader(StoreFile file, Log log)
    {
        this.file = file;
        this.log = log;
    }

    public static StoreLoadResult Load(StoreFile file, Log log) => new StoreLoader(file, log).Load();

    private StoreLoadResult Load()
    {
        if (!TryCreateFolder()) return StoreLoadResult.Empty();
        if (StoreFile.Occupied(file.MainPath))
        {
            var reading = file.Read(file.MainPath);
            if (reading.IsClean) return new StoreLoadResult(reading.Values, NeedsSave: false, CanWrite: true);
            if (reading.IsSound) return KeepWhatReads(reading);
            return RecoverFromUnreadableMain(reading.Problem!);
        }
        if (StoreFile.Occupied(file.BackupPath)) return RecoverFromMissingMain();
        return StoreLoadResult.Empty();
    }

    private bool TryCreateFolder()
    {
        try
        {
            file.CreateFolder();
            return true;
        }
        catch (Exception e)
        {
            Warn($"Could not create the save folder {file.Folder} ({e.Message}); progress cannot be saved.");
            return false;
        }
    }

    /// <summary>The file reads but for some entries: those read as their defaults, the rest is kept.</summary>
    private StoreLoadResult KeepWhatReads(StoreReading reading)
    {
        var opening = $"Saved progress {file.MainPath} has entries that cannot be used ({Describe(reading.BadEntries)}); "
                      + "they read as their defaults and every other value is kept";
        try
        {
            var keptAs = Path.GetFileName(file.CopyAside(file.MainPath));
            Warn($"{opening}; the file as it was is kept as {keptAs}.");
            return new StoreLoadResult(reading.Values, NeedsSave: true, CanWrite: true);
        }
        catch (Exception e)
        {
            Warn($"{opening}; it could not be copied aside ({e.Message}), so progress will not be saved this session and the file stays as it is.");
            return new StoreLoadResult(reading.Values, NeedsSave: false, CanWrite: false);
        }
    }

    private StoreLoadResult RecoverFromUnreadableMain(string problem)
    {
        var opening = $"Saved progress {file.MainPath} is unreadable ({problem})";
        string keptAs;
        try
        {
            keptAs = Path.GetFileName(file.MoveAside(file.MainPath));
        }
        catch (Exception e)
        {
            var fallback = ReadBackup(out var backupOutcome, out _);
            Warn($"{opening} and could not be moved aside ({e.Message}); {backupOutcome}; "
                 + "progress will not be saved this session, so the file stays as it is.");
            return new StoreLoadResult(fallback ?? StoreLoadResult.Empty().Values, NeedsSave: false, CanWrite: false, StartedAfresh: fallback is null);
        }
        var values = ReadBackup(out var outcome, out var backupSafe);
        Warn($"{opening}; kept it as {keptAs}; {outcome}.");
        return Recovered(values, backupSafe);
    }

    private StoreLoadResult RecoverFromMissingMain()
    {
        var values = ReadBackup(out var outcome, out var backupSafe);
        Warn($"Saved progress {file.MainPath} is missing; {outcome}.");
        return Recovered(values, backupSafe);
    }

    private static StoreLoadResult Recovered(Dictionary<string, StoreValue>? fromBackup, bool backupSafe) =>
        fromBackup is null
            ? StoreLoadResult.Empty() with { CanWrite = backupSafe, StartedAfresh = true }
            : new StoreLoadResult(fromBackup, NeedsSave: true, CanWrite: true);

    /// <summary>
    /// The backup's values, or null when there is none that reads. <paramref name="backupSafe"/> is
    /// false when an unreadable backup could not be kept aside, so a later save would overwrite it.
    /// </summary>
    private Dictionary<string, StoreValue>? ReadBackup(out string outcome, out bool backupSafe)
    {
        backupSafe = true;
        var name = Path.GetFileName(file.BackupPath);
        if (!StoreFile.Occupied(file.BackupPath))
        {
            outcome = "there is no backup, so play starts from default values";
            return null;
        }
        var reading = file.Read(file.BackupPath);
        if (reading.IsClean)
        {
            outcome = $"loaded the backup {name} instead";
            return reading.Values;
        }
        if (reading.IsSound)
        {
            outcome = $"loaded the backup {name} instead, but for entries that cannot be used ({Describe(reading.BadEntries)}), which read as their defaults";
            outcome += KeepCopyOfBackup();
            return reading.Values;
        }
        try
        {
            var keptAs = Path.GetFileName(file.MoveAside(file.BackupPath));
            outcome = $"the backup {name} is unreadable as well ({reading.Problem}), kept it as {keptAs}; play starts from default values";
        }
        catch (Exception e)
        {
            backupSafe = false;
            outcome = $"the backup {name} is unreadable as well ({reading.Problem}) and could not be moved aside ({e.Message}); play starts from default values";
        }
        return null;
    }

    /// <summary>The backup is replaced by the second save from now; a copy keeps its unused entries.</summary>
    private string KeepCopyOfBackup()
    {
        try
        {
            return $"; kept it as it was as {Path.GetFileName(file.CopyAside(file.BackupPath))}";
        }
        catch (Exception e)
        {
            return $"; it could not be copied aside ({e.Message})";
        }
    }

    private static string Describe(List<string> badEntries) => JsonText.Describe(badEntries);

    /// <summary>Exactly one line that a terminal cannot act on, whatever the quoted messages contain.</summary>
    private void Warn(string message) => log.Warning(LogText.Printable(message.ReplaceLineEndings(" ")));
}
