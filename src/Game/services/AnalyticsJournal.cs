using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;

namespace Game.Services;

/// <summary>
/// Where analytics events end up on this machine: one JSON line per event in "analytics.jsonl"
/// beside the saved progress, and a line in the log. With the progress kept in memory only (tests,
/// or an unusable data folder) events are logged only. Writing never throws: a failure is logged
/// once and the event is dropped, as a real analytics service drops what it cannot send.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    private readonly string? path;
    private bool failureReported;

    public AnalyticsJournal(string? path) => this.path = path;

    /// <summary>The journal beside the current engine's saved store.</summary>
    public static AnalyticsJournal BesideStore()
    {
        var storePath = Engine.Current.Store.FilePath;
        var folder = storePath is null ? null : Path.GetDirectoryName(storePath);
        return new AnalyticsJournal(folder is null ? null : Path.Combine(folder, FileName));
    }

    public string? FilePath => path;

    public void Append(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var line = JsonSerializer.Serialize(new JournalLine(DateTimeOffset.UtcNow, eventName, ToText(parameters)));
        Debug.Log($"Analytics event {eventName} {JsonSerializer.Serialize(ToText(parameters))}");
        if (path is null) return;
        try
        {
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureReported) return;
            failureReported = true;
            Debug.LogWarning($"Analytics events cannot be written to \"{path}\" ({e.Message}); they are logged only.");
        }
    }

    private static Dictionary<string, string> ToText(IReadOnlyDictionary<string, object> parameters) =>
        parameters.ToDictionary(p => p.Key, p => p.Value?.ToString() ?? "");

    private sealed record JournalLine(DateTimeOffset time, string @event, Dictionary<string, string> parameters);
}
