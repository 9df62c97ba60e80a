using System.Diagnostics;
using System.Text;
using Game.Records;
using Platform.Diagnostics;

namespace Game.Tests.Records;

/// <summary>
/// "records.json" as a hand, a crash or a prank may leave it: each bad entry reads as no record
/// with one log line naming it and the others are kept, the file as it was kept aside once; an
/// unreadable file is kept aside once; a folder, a pipe or a device in its place is one warning,
/// never holds the game and is moved out of the way, so the next completion is saved.
/// </summary>
public sealed class RecordsFileTests : IDisposable
{
    private const string Good = """{ "stars": 2, "accuracy": 80, "longest_m": 212.5, "time_s": 41.2 }""";
    private static readonly MissionRecord GoodRecord = new(2, 80, 212.5f, 41.2f);

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-records-").FullName;
    private readonly Log log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string FilePath => Path.Combine(folder, MissionRecords.FileName);

    private List<string> Warnings => log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    // Files and folders alike: a folder in the file's place is moved aside too.
    private string[] Aside => Directory.GetFileSystemEntries(folder, MissionRecords.FileName + ".corrupt-*");

    // the second entry as written; null when it should read as no record
    [Theory]
    [InlineData(Good, true)]
    [InlineData("""{ "stars": "2", "accuracy": 80, "longest_m": 1, "time_s": 1 }""", false)]   // a text where a number belongs
    [InlineData("""{ "stars": 7, "accuracy": 80, "longest_m": 1, "time_s": 1 }""", false)]     // more stars than there are
    [InlineData("""{ "stars": 2.5, "accuracy": 80, "longest_m": 1, "time_s": 1 }""", false)]
    [InlineData("""{ "stars": 2, "accuracy": -1, "longest_m": 1, "time_s": 1 }""", false)]
    [InlineData("""{ "stars": 2, "accuracy": 101, "longest_m": 1, "time_s": 1 }""", false)]
    [InlineData("""{ "stars": 2, "accuracy": 80, "longest_m": 1e400, "time_s": 1 }""", false)]
    [InlineData("""{ "stars": 2, "accuracy": 80, "longest_m": 1 }""", false)]                  // a figure missing
    [InlineData("""{ "stars": 2, "accuracy": 80, "longest_m": 1, "time_s": null }""", false)]
    [InlineData("""[2, 80, 1, 1]""", false)]
    [InlineData("""{ "stars": 2, "accuracy": 80, "longest_m": 1, "time_s": 1, "note": "kept" }""", true)] // a field of its own is let be
    public void A_bad_entry_reads_as_no_record_and_every_other_is_kept(string second, bool readable)
    {
        var text = $$"""{ "mission 1": {{Good}}, "mission 2": {{second}}, "prisoner mode": {{Good}} }""";
        File.WriteAllText(FilePath, text);

        var records = MissionRecords.ReadFrom(folder, log);

        Assert.Equal(GoodRecord, records.Of("mission 1"));
        Assert.Equal(GoodRecord, records.Of("prisoner mode"));
        Assert.Equal(readable, records.Of("mission 2") is not null);
        if (readable)
        {
            Assert.Empty(Warnings);
            Assert.Empty(Aside);
            return;
        }
        Assert.Contains("\"mission 2\"", Assert.Single(Warnings));
        // The file as it was is kept, and it is written again without the bad entry, so it is copied once.
        Assert.Equal(text, File.ReadAllText(Assert.Single(Aside)));
        records.Count("mission 3", new MissionResults(4, 4, 4, 50, 20, 60, false, true));
        var againLog = new Log();
        var again = MissionRecords.ReadFrom(folder, againLog);
        Assert.Empty(againLog.Entries);
        Assert.Equal(GoodRecord, again.Of("mission 1"));
        Assert.Null(again.Of("mission 2"));
        Assert.Equal(3, again.Of("mission 3")!.Stars);
        Assert.Single(Aside);
    }

    [Fact]
    public void A_completion_is_written_under_the_missions_name_with_its_four_figures()
    {
        MissionRecords.ReadFrom(folder, log).Count("mission 3", new MissionResults(4, 3, 1, 212.54f, 41.23f, null, false, true));

        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllText(FilePath));
        var entry = Assert.Single(written.RootElement.EnumerateObject());
        Assert.Equal("mission 3", entry.Name);
        Assert.Equal(["stars", "accuracy", "longest_m", "time_s"], entry.Value.EnumerateObject().Select(p => p.Name));
        Assert.Equal((2, 75.0, 212.5, 41.2), (entry.Value.GetProperty("stars").GetInt32(), entry.Value.GetProperty("accuracy").GetDouble(),
            entry.Value.GetProperty("longest_m").GetDouble(), entry.Value.GetProperty("time_s").GetDouble()));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_mission_given_twice_reads_as_no_record_and_a_byte_order_mark_is_accepted()
    {
        var text = $$"""{ "mission 1": {{Good}}, "mission 1": {{Good}}, "mission 4": {{Good}} }""";
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)]);

        var records = MissionRecords.ReadFrom(folder, log);

        Assert.Null(records.Of("mission 1"));
        Assert.Equal(GoodRecord, records.Of("mission 4"));
        Assert.Contains("\"mission 1\"", Assert.Single(Warnings));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"just text\"")]
    public void An_unreadable_file_is_kept_aside_once_and_reads_as_no_records(string contents)
    {
        File.WriteAllText(FilePath, contents);

        var records = MissionRecords.ReadFrom(folder, log);

        Assert.Null(records.Of("mission 1"));
        Assert.Single(Warnings);
        Assert.Equal(contents, File.ReadAllText(Assert.Single(Aside)));
        Assert.False(File.Exists(FilePath));
        records.Count("mission 1", new MissionResults(1, 1, 0, 80, 30, null, false, true));
        Assert.Equal(2, MissionRecords.ReadFrom(folder, new Log()).Of("mission 1")!.Stars); // clean, no head shot, no limit
        Assert.Single(Aside);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    [InlineData("device")]
    [InlineData("empty")]
    public async Task Something_other_than_a_file_is_one_warning_and_never_waited_on(string what)
    {
        switch (what)
        {
            case "folder": Directory.CreateDirectory(FilePath); break;
            case "pipe": Process.Start("mkfifo", FilePath)!.WaitForExit(); break;
            case "device": File.CreateSymbolicLink(FilePath, "/dev/zero"); break;
            case "empty": File.WriteAllText(FilePath, ""); break;
        }

        var reading = Task.Run(() => MissionRecords.ReadFrom(folder, log));
        var done = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(done == reading, $"reading a {what} in the file's place did not return");

        var records = await reading;
        Assert.Null(records.Of("mission 1"));
        Assert.Single(Warnings);
        // Out of the way, as in the options' and the progress's place: left there, it would fail every save.
        Assert.Single(Aside);
        records.Count("mission 1", new MissionResults(1, 1, 0, 80, 30, null, false, true));
        Assert.Equal(2, MissionRecords.ReadFrom(folder, new Log()).Of("mission 1")!.Stars);
        Assert.Single(Warnings);
    }
}
