using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Opens a saved store: the file if it reads, else the backup, else nothing (default values).
/// An unreadable file is renamed aside, never written over, and what happened is told in one log
/// line. Never throws.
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
        if (File.Exists(file.MainPath))
        {
            if (file.TryRead(file.MainPath, out var values, out var problem))
                return new StoreLoadResult(values, NeedsSave: false, CanWrite: true);
            return RecoverFromUnreadableMain(problem);
        }
        if (File.Exists(file.BackupPath)) return RecoverFromMissingMain();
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
            return new StoreLoadResult(fallback ?? StoreLoadResult.Empty().Values, NeedsSave: false, CanWrite: false);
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
            ? StoreLoadResult.Empty() with { CanWrite = backupSafe }
            : new StoreLoadResult(fromBackup, NeedsSave: true, CanWrite: true);

    /// <summary>
    /// The backup's values, or null when there is none that reads. <paramref name="backupSafe"/> is
    /// false when an unreadable backup could not be moved aside, so a later save would overwrite it.
    /// </summary>
    private Dictionary<string, StoreValue>? ReadBackup(out string outcome, out bool backupSafe)
    {
        backupSafe = true;
        var name = Path.GetFileName(file.BackupPath);
        if (!File.Exists(file.BackupPath))
        {
            outcome = "there is no backup, so play starts from default values";
            return null;
        }
        if (file.TryRead(file.BackupPath, out var values, out var problem))
        {
            outcome = $"loaded the backup {name} instead";
            return values;
        }
        try
        {
            var keptAs = Path.GetFileName(file.MoveAside(file.BackupPath));
            outcome = $"the backup {name} is unreadable as well ({problem}), kept it as {keptAs}; play starts from default values";
        }
        catch (Exception e)
        {
            backupSafe = false;
            outcome = $"the backup {name} is unreadable as well ({problem}) and could not be moved aside ({e.Message}); play starts from default values";
        }
        return null;
    }

    /// <summary>Exactly one line, whatever the messages of the exceptions quoted in it contain.</summary>
    private void Warn(string message) => log.Warning(message.ReplaceLineEndings(" "));
}
