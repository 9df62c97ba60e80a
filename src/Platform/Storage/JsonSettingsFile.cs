using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// A small settings object kept as JSON in a file of its own, written the way the saved store is
/// (temporary file flushed to disk, then renamed over the old one, the old one kept as a backup).
/// A missing file gives the defaults quietly; an unreadable one gives the defaults, is kept aside
/// under a "….corrupt-&lt;UTC time&gt;" name and is told in one log line. Never throws.
/// </summary>
public sealed class JsonSettingsFile<T> where T : class, new()
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    private readonly StoreFile? file;
    private readonly Log log;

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
            log.Warning($"The settings file \"{LogText.Printable(fileName)}\" cannot be used ({LogText.Printable(e.Message)}); settings are kept for this run only.");
        }
    }

    /// <summary>The file's full path, or null when settings are kept in memory only.</summary>
    public string? FilePath => file?.MainPath;

    public T Load()
    {
        if (file is null || !StoreFile.Occupied(file.MainPath)) return new T();
        try
        {
            if (Directory.Exists(file.MainPath)) throw new IOException("it is a folder, not a file");
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(file.MainPath), Json) ?? throw new JsonException("it holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or DecoderFallbackException)
        {
            log.Warning($"The settings in \"{LogText.Printable(file.MainPath)}\" could not be read ({LogText.Printable(e.Message, 160)}); the defaults are used{KeepAside()}.");
            return new T();
        }
    }

    /// <summary>Writes the settings; a failure is logged and the game goes on with them in memory.</summary>
    public bool Save(T value)
    {
        if (file is null) return false;
        try
        {
            file.Write(JsonSerializer.SerializeToUtf8Bytes(value, Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The settings could not be saved to \"{LogText.Printable(file.MainPath)}\" ({LogText.Printable(e.Message)}).");
            return false;
        }
    }

    private string KeepAside()
    {
        try
        {
            return " and the file is kept as \"" + LogText.Printable(Path.GetFileName(file!.MoveAside(file.MainPath))) + "\"";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
