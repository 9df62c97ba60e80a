using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Game.Services;

/// <summary>
/// Where analytics reports end up on this machine: one JSON line per report in "analytics.jsonl"
/// beside the saved progress, a line in the log, and a record in <see cref="Records"/>. With the
/// progress kept in memory only (tests, or an unusable data folder) nothing is written to a file.
/// The file holds whole lines only (see <see cref="LineFile"/>). Writing never throws: a report
/// that cannot be written (a full disk, a pipe in the file's place) is skipped with one warning a
/// run, as a real analytics service drops what it cannot send.
/// </summary>
[ProcessStatic]
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    private static AnalyticsJournal? shared;

    private readonly LineFile? file;
    private readonly List<AnalyticsRecord> records = new();
    private bool failureReported;

    public AnalyticsJournal(string? path) => file = path is null ? null : new LineFile(path);

    /// <summary>The run's journal, beside the current engine's saved store; both analytics objects write to it.</summary>
    public static AnalyticsJournal Shared => shared ??= BesideStore();

    /// <summary>The journal beside the current engine's saved store.</summary>
    public static AnalyticsJournal BesideStore()
    {
        var storePath = Engine.Current.Store.FilePath;
        var folder = storePath is null ? null : Path.GetDirectoryName(storePath);
        return new AnalyticsJournal(folder is null ? null : Path.Combine(folder, FileName));
    }

    public string? FilePath => file?.FilePath;

    /// <summary>Every report of this journal, in the order sent.</summary>
    public IReadOnlyList<AnalyticsRecord> Records => records;

    public void Append(string eventName, IReadOnlyDictionary<string, object> parameters)
    {
        var text = ToText(parameters);
        Debug.Log($"Analytics event {eventName} {JsonSerializer.Serialize(text)}");
        Keep(new AnalyticsRecord(DateTimeOffset.UtcNow, eventName, text, IsMilestone: false));
    }

    public void AppendMilestone(string milestone)
    {
        Debug.Log("Milestone " + milestone);
        Keep(new AnalyticsRecord(DateTimeOffset.UtcNow, milestone, new Dictionary<string, string>(), IsMilestone: true));
    }

    private void Keep(AnalyticsRecord record)
    {
        records.Add(record);
        if (file is null) return;
        var line = record.IsMilestone
            ? JsonSerializer.Serialize(new MilestoneLine(record.Time, record.Name))
            : JsonSerializer.Serialize(new EventLine(record.Time, record.Name, record.Parameters));
        try
        {
            file.Append(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureReported) return;
            failureReported = true;
            var why = SaveFailure.ReasonOf(e) == SaveFailureReason.DiskFull ? "the disk is full" : e.Message;
            Debug.LogWarning($"Analytics reports cannot be written to \"{file.FilePath}\" ({why}); the ones that cannot are skipped and logged only.".ReplaceLineEndings(" "));
        }
    }

    private static Dictionary<string, string> ToText(IReadOnlyDictionary<string, object> parameters) =>
        parameters.ToDictionary(p => p.Key, p => p.Value?.ToString() ?? "");

    private sealed record EventLine(DateTimeOffset time, string @event, IReadOnlyDictionary<string, string> parameters);

    private sealed record MilestoneLine(DateTimeOffset time, string milestone);
}
