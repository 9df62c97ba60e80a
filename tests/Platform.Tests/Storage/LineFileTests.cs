using System.Text.Json;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>A journal of whole lines: a write cut short (a full disk, a stop midway) never leaves half a line for the next to join.</summary>
public sealed class LineFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("line-file-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void AssertWholeJsonLines(string path)
    {
        var text = File.ReadAllText(path);
        Assert.True(text.Length == 0 || text.EndsWith('\n'), $"The file ends in the middle of a line: …{text[^Math.Min(40, text.Length)..]}");
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries)) JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void Half_a_line_left_by_an_earlier_run_is_cut_back_before_the_next_line()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        File.WriteAllText(path, "{\"event\":\"level_start\"}\n{\"event\":\"level_c");

        new LineFile(path).Append("{\"event\":\"level_fail\"}");

        Assert.Equal("{\"event\":\"level_start\"}\n{\"event\":\"level_fail\"}\n", File.ReadAllText(path));
    }

    [SmallDiskFact]
    public void A_full_disk_leaves_whole_lines_only_and_lines_follow_once_there_is_room_again()
    {
        using var disk = SmallDisk.Mount(64);
        var path = Path.Combine(disk.Folder, "analytics.jsonl");
        var journal = new LineFile(path);
        journal.Append("{\"event\":\"first\"}");
        disk.Fill();

        var line = JsonSerializer.Serialize(new { @event = "level_complete", padding = new string('x', 6000) });
        int failures = 0;
        for (int i = 0; i < 4; i++)
        {
            try { journal.Append(line); }
            catch (IOException e)
            {
                failures++;
                Assert.Equal(SaveFailureReason.DiskFull, SaveFailure.ReasonOf(e));
            }
        }
        Assert.Equal(4, failures);
        AssertWholeJsonLines(path);

        File.Delete(Path.Combine(disk.Folder, "filler"));
        journal.Append("{\"event\":\"after\"}");
        Assert.Equal("{\"event\":\"first\"}\n{\"event\":\"after\"}\n", File.ReadAllText(path));
    }
}
