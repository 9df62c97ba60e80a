using System.Text.Json;
using Game.Services;
using Game.Tests.Scenes;
using Platform.Diagnostics;
using Platform.Tests.Storage;

namespace Game.Tests.Services;

/// <summary>The analytics journal: JSON lines beside the saved progress, records a test can read, and a folder it cannot write.</summary>
public sealed class AnalyticsJournalTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("farsight-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Events_and_milestones_are_appended_as_json_lines_and_kept_as_records()
    {
        using var run = new MissionRun();
        var path = Path.Combine(folder, AnalyticsJournal.FileName);
        var journal = new AnalyticsJournal(path);

        journal.Append("level_start", new Dictionary<string, object> { ["level_index"] = 2 });
        journal.AppendMilestone("Start_Level_2");

        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Equal("level_start", lines[0].GetProperty("event").GetString());
        Assert.Equal("2", lines[0].GetProperty("parameters").GetProperty("level_index").GetString());
        Assert.Equal("Start_Level_2", lines[1].GetProperty("milestone").GetString());
        Assert.Equal([("level_start", false), ("Start_Level_2", true)], journal.Records.Select(r => (r.Name, r.IsMilestone)));
        Assert.Equal("2", journal.Records[0].Parameters["level_index"]);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_warns_once_and_still_keeps_its_records()
    {
        using var run = new MissionRun();
        var journal = new AnalyticsJournal(folder); // a folder, not a file

        journal.AppendMilestone("Game_Start");
        journal.AppendMilestone("Game_Start");

        Assert.Single(run.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("cannot be written"));
        Assert.Equal(2, journal.Records.Count);
    }

    [SmallDiskFact]
    public void On_a_full_disk_each_report_is_skipped_whole_with_one_warning_and_kept_as_a_record()
    {
        using var run = new MissionRun();
        using var disk = SmallDisk.Mount(64);
        var path = Path.Combine(disk.Folder, AnalyticsJournal.FileName);
        var journal = new AnalyticsJournal(path);
        journal.AppendMilestone("Game_Start");
        disk.Fill();

        for (int i = 0; i < 30; i++)
            journal.Append("level_complete", new Dictionary<string, object> { ["level_index"] = i, ["detail"] = new string('x', 400) });

        var warning = Assert.Single(run.Host.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("the disk is full", warning.Message);
        var text = File.ReadAllText(path);
        Assert.EndsWith("\n", text);
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.True(lines.Count < 31, "the disk is full, so some reports cannot have been written");
        Assert.Equal(31, journal.Records.Count);
    }

    [Fact]
    public void A_completed_mission_one_reports_its_start_and_completion_to_the_runs_journal()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Session.LevelCompleted();

        var records = AnalyticsJournal.Shared.Records;
        Assert.Contains(records, r => r is { Name: "level_start", IsMilestone: false } && r.Parameters["level_index"] == "2");
        Assert.Contains(records, r => r is { Name: "level_complete", IsMilestone: false } && r.Parameters["level_index"] == "2");
        Assert.Equal(["Start_Level_2", "Complete_Level_2"], records.Where(r => r.IsMilestone).Select(r => r.Name));
    }
}
