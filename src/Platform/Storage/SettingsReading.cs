using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// What decoding a settings file found: the value (every entry that could be used, the defaults
/// for the rest), why the file as a whole cannot be used (if it cannot), the entries that could not
/// be used, and the entries this version does not know, kept to be written back unchanged.
/// </summary>
public sealed class SettingsReading<T> where T : class, new()
{
    internal SettingsReading(T value) => Value = value;

    public T Value { get; internal set; }

    /// <summary>Why nothing of the file can be used, in a few words; null when the file is sound.</summary>
    public string? Problem { get; private set; }

    /// <summary>One short description per entry left at its default, naming it.</summary>
    public List<string> BadEntries { get; } = new();

    /// <summary>Entries no property of <typeparamref name="T"/> reads (from another version of the game), by name.</summary>
    public Dictionary<string, JsonElement> UnknownEntries { get; } = new(StringComparer.Ordinal);

    public bool IsSound => Problem is null;

    /// <summary>Sound and every entry used: nothing to tell, nothing to keep aside.</summary>
    public bool IsClean => IsSound && BadEntries.Count == 0;

    internal void Fail(string problem)
    {
        Value = new T();
        BadEntries.Clear();
        UnknownEntries.Clear();
        Problem = problem;
    }
}
