using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// A side file beside the saved store holding one JSON object whose entries are read one by one,
/// so a caller can use every good entry of a file that is wrong in a few. Written the way the saved
/// store is (temporary file flushed to disk, renamed over the old one, the old one kept as a
/// backup). A missing file reads as no entries quietly; one that cannot be read at all (not JSON,
/// not an object, a folder, a pipe or a device in its place) reads as no entries with one log line,
/// and a file with content is moved aside under a "….corrupt-&lt;UTC time&gt;" name. A UTF-8
/// byte-order mark is accepted. Never throws.
/// </summary>
public sealed class JsonEntriesFile
{
    /// <summary>A side file is small: anything larger is refused unread.</summary>
    public const int MaxBytes = 1 << 20;

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly StoreFile? file;
    private readonly Log log;
    private bool keptAside;

    public JsonEntriesFile(string? folder, string fileName, Log log)
    {
        this.log = log;
        if (folder is null) return;
        try
        {
            file = new StoreFile(folder, fileName);
        }
        catch (Exception e)
        {
            log.Warning($"The file \"{LogText.Printable(fileName)}\" cannot be used ({LogText.Printable(e.Message)}); it is kept for this run only.");
        }
    }

    /// <summary>The file's full path, or null when its entries are kept in memory only.</summary>
    public string? FilePath => file?.MainPath;

    /// <summary>The entries of the file's object in file order (a name given twice comes twice); none when there is no readable file.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonElement>> Load()
    {
        if (file is null || !StoreFile.Occupied(file.MainPath)) return [];
        byte[] bytes;
        try
        {
            bytes = NonBlockingRead.Regular(file.MainPath, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Warning($"\"{LogText.Printable(file.MainPath)}\" could not be read ({LogText.Printable(e.Message, 160)}); it is left as it is and nothing in it is used.");
            return [];
        }
        try
        {
            var text = bytes.AsSpan().StartsWith(ByteOrderMark) ? bytes.AsMemory(ByteOrderMark.Length) : bytes.AsMemory();
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("it does not hold a JSON object");
            return document.RootElement.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.Clone())).ToList();
        }
        catch (JsonException e)
        {
            log.Warning($"\"{LogText.Printable(file.MainPath)}\" could not be read ({LogText.Printable(e.Message, 160)}); nothing in it is used{MoveAside()}.");
            return [];
        }
    }

    /// <summary>
    /// Keeps a copy of the file as it is (once per run), before a save replaces entries that could
    /// not be read; says where, for the caller's log line.
    /// </summary>
    public string CopyAside()
    {
        if (file is null || keptAside || !File.Exists(file.MainPath)) return "";
        try
        {
            keptAside = true;
            return "; the file as it was is kept as \"" + LogText.Printable(Path.GetFileName(file.CopyAside(file.MainPath))) + "\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    /// <summary>Writes the entries; a failure is logged and the caller goes on with them in memory.</summary>
    public bool Save(IReadOnlyDictionary<string, object> entries)
    {
        if (file is null) return false;
        try
        {
            file.Write(JsonSerializer.SerializeToUtf8Bytes(entries, new JsonSerializerOptions { WriteIndented = true }));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"\"{LogText.Printable(file.MainPath)}\" could not be written ({LogText.Printable(e.Message)}).");
            return false;
        }
    }

    private string MoveAside()
    {
        if (keptAside) return "";
        try
        {
            keptAside = true;
            return " and the file is kept as \"" + LogText.Printable(Path.GetFileName(file!.MoveAside(file.MainPath))) + "\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
