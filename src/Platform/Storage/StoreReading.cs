namespace Platform.Storage;

/// <summary>
/// What decoding one saved file found: the values it holds, why the file as a whole cannot be used
/// (if it cannot), and the entries that could not be used, each of which reads as its default.
/// </summary>
internal sealed class StoreReading
{
    public Dictionary<string, StoreValue> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>Why nothing of the file can be trusted, in a few words; null when the file is sound.</summary>
    public string? Problem { get; private set; }

    /// <summary>One short description per entry left out, naming its key where it has one.</summary>
    public List<string> BadEntries { get; } = new();

    public bool IsSound => Problem is null;

    /// <summary>Sound and every entry used: nothing to tell, nothing to keep aside.</summary>
    public bool IsClean => IsSound && BadEntries.Count == 0;

    public static StoreReading Unreadable(string problem) => new() { Problem = problem };

    public void Fail(string problem)
    {
        Values.Clear();
        BadEntries.Clear();
        Problem = problem;
    }
}
