namespace Platform.Diagnostics;

/// <summary>The engine's diagnostic log: kept in memory (tests read it) and echoed to a sink.</summary>
public sealed class Log
{
    private readonly List<LogEntry> entries = new();
    private const int MaxKept = 2000;

    /// <summary>Where lines go besides memory; the desktop program points it at standard error.</summary>
    public Action<LogEntry>? Sink { get; set; }

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment)
    {
        foreach (var e in entries)
            if (e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (entries.Count >= MaxKept) entries.RemoveAt(0);
        entries.Add(entry);
        Sink?.Invoke(entry);
    }
}
