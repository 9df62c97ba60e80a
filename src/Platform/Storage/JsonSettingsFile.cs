using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// A small settings object (the options, or a table of records by name) kept as JSON in a file of
/// its own beside the saved progress, read entry by entry (see <see cref="SettingsReader"/>) and written the way the saved store is (temporary
/// file flushed to disk, then renamed over the old one, the old one kept as a backup).
/// <list type="bullet">
/// <item>A missing file gives the defaults quietly.</item>
/// <item>A file with entries that cannot be used keeps every other entry; those read as their
/// defaults, one log line names them, a copy of the file as it was is kept aside and the file is
/// written again at once, so the copy is made once.</item>
/// <item>A file that cannot be used at all (not a JSON object, a folder, a pipe or a device in its
/// place) gives the defaults, is moved aside under a "….corrupt-&lt;UTC time&gt;" name and is told
/// in one log line. Only a regular file is ever opened.</item>
/// </list>
/// Never throws.
/// </summary>
public sealed class JsonSettingsFile<T> where T : class, new()
{
    private readonly StoreFile? file;
    private readonly Log log;
    private Dictionary<string, JsonElement> unknownEntries = new(StringComparer.Ordinal);

    public JsonSettingsFile(string? folder, string fileName, Log log)
    {
        this.log = log;
        if (folder is null) return;
        try
        {
            file = new StoreFile(folder, fileName);
        }
        catch (Exception e)
        {
            Warn($"The file \"{fileName}\" cannot be used ({e.Message}); what it would hold is kept for this run only.");
        }
    }

    /// <summary>The file's full path, or null when settings are kept in memory only.</summary>
    public string? FilePath => file?.MainPath;

    /// <summary>Why the last <see cref="Save"/> failed; null after one that worked.</summary>
    public SaveFailureReason? LastFailure { get; private set; }

    public T Load()
    {
        if (file is null || !StoreFile.Occupied(file.MainPath)) return new T();
        SettingsReading<T> reading;
        try
        {
            reading = SettingsReader.Read<T>(StoreFile.ReadBytes(file.MainPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"\"{file.MainPath}\" could not be read ({e.Message}); the defaults are used{MoveAside()}.");
            return new T();
        }
        unknownEntries = reading.UnknownEntries;
        if (reading.IsClean) return reading.Value;
        if (!reading.IsSound)
        {
            Warn($"\"{file.MainPath}\" could not be read ({reading.Problem}); the defaults are used{MoveAside()}.");
            return reading.Value;
        }
        KeepWhatReads(reading);
        return reading.Value;
    }

    /// <summary>Writes the settings; a failure is logged (see <see cref="LastFailure"/>) and the game goes on with them in memory.</summary>
    public bool Save(T value)
    {
        if (file is null) return false;
        try
        {
            file.Write(SettingsReader.Write(value, unknownEntries));
            LastFailure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            LastFailure = SaveFailure.ReasonOf(e);
            Warn($"\"{file.MainPath}\" could not be saved ({e.Message}).");
            return false;
        }
    }

    /// <summary>The entries that read are kept; the file as it was is copied aside, then written again without the bad ones.</summary>
    private void KeepWhatReads(SettingsReading<T> reading)
    {
        var opening = $"\"{file!.MainPath}\" has entries that cannot be used ({JsonText.Describe(reading.BadEntries)}); "
                      + "they read as their defaults and every other entry is kept";
        string keptAs;
        try
        {
            keptAs = Path.GetFileName(file.CopyAside(file.MainPath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"{opening}; it could not be copied aside ({e.Message}), so the file stays as it is.");
            return;
        }
        Warn($"{opening}; the file as it was is kept as \"{keptAs}\".");
        Save(reading.Value);
    }

    private string MoveAside()
    {
        try
        {
            return " and the file is kept as \"" + Path.GetFileName(file!.MoveAside(file.MainPath)) + "\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>Exactly one line that a terminal cannot act on, whatever the quoted names and messages contain.</summary>
    private void Warn(string message) => log.Warning(LogText.Printable(message.ReplaceLineEndings(" "), 600));
}
