using System.Text;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// A side file read entry by entry: one bad entry (or one bad record of a table) reads as its
/// default, is named in one log line, and every other entry is kept; a file that is no JSON object
/// at all is kept aside once; entries of another version survive a save.
/// </summary>
public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("settings-file-").FullName;
    private readonly Log log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public sealed class Best
    {
        public float Seconds { get; set; }
        public int Shots { get; set; }
    }

    public enum Medal { None, Bronze, Gold }

    /// <summary>A records-like file: a few plain entries and a table of records by mission.</summary>
    public sealed class Ledger
    {
        public string Holder { get; set; } = "";
        public Medal Award { get; set; }
        public bool Sealed { get; set; }
        public Dictionary<string, Best> Missions { get; set; } = new();
    }

    private static readonly (string Name, string Json)[] GoodEntries = [("Holder", "\"Vé ☃\""), ("Award", "\"Gold\""), ("Sealed", "true")];
    private static readonly (string Key, string Json)[] GoodMissions = [("1", "{ \"Seconds\": 12.5, \"Shots\": 3 }"), ("2", "{ \"Seconds\": 40, \"Shots\": 9 }")];

    /// <summary>The good file's text, with the entry (or the mission's record) <paramref name="replaced"/> swapped for <paramref name="bad"/>.</summary>
    private static string Compose(string replaced = "", string? bad = null)
    {
        var top = GoodEntries.Where(e => e.Name != replaced).Select(e => $"\"{e.Name}\": {e.Json}").ToList();
        var missions = GoodMissions.Where(m => m.Key != replaced).Select(m => $"\"{m.Key}\": {m.Json}").ToList();
        if (bad is not null) (replaced is "1" or "2" ? missions : top).Add(bad);
        top.Add("\"Missions\": { " + string.Join(", ", missions) + " }");
        return "{ " + string.Join(", ", top) + " }";
    }

    private string PathOf => Path.Combine(folder, "records.json");

    private JsonSettingsFile<Ledger> File() => new(folder, "records.json", log);

    private List<LogEntry> Warnings => log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();

    private static void AssertGood(Ledger l, string except = "")
    {
        if (except != "Holder") Assert.Equal("Vé ☃", l.Holder);
        if (except != "Award") Assert.Equal(Medal.Gold, l.Award);
        if (except != "Sealed") Assert.True(l.Sealed);
        if (except != "1") Assert.Equal((12.5f, 3), (l.Missions["1"].Seconds, l.Missions["1"].Shots));
        if (except != "2") Assert.Equal((40f, 9), (l.Missions["2"].Seconds, l.Missions["2"].Shots));
    }

    public static TheoryData<string, string, string> BadEntries => new()
    {
        // The file with one entry replaced (by name) or added; the entry read as its default; what the line names.
        { "\"Holder\": 5", "Holder", "\"Holder\" is not text" },
        { "\"Holder\": null", "Holder", "\"Holder\" is null" },
        { "\"Award\": \"Platinum\"", "Award", "\"Award\" is not one of None, Bronze, Gold" },
        { "\"Award\": 2", "Award", "\"Award\" is not one of" },
        { "\"Sealed\": \"yes\"", "Sealed", "\"Sealed\" is not true or false" },
        { "\"Sealed\": 1", "Sealed", "\"Sealed\"" },
        { "\"Sealed\": { \"a\": [1, 2] }", "Sealed", "\"Sealed\"" },
        { "\"Sealed\": false, \"Sealed\": true", "Sealed", "\"Sealed\" appears more than once" },
        { "\"1\": { \"Seconds\": \"NaN\", \"Shots\": 3 }", "1", "\"Missions\".\"1\"" },
        { "\"1\": { \"Seconds\": 12.5, \"Shots\": 3.5 }", "1", "\"Missions\".\"1\"" },
        { "\"1\": [12.5, 3]", "1", "\"Missions\".\"1\"" },
        { "\"1\": null", "1", "\"Missions\".\"1\" is null" },
        { "\"1\": { \"Seconds\": 1e39, \"Shots\": 3 }", "1", "\"Missions\".\"1\"" },
        { "\"1\": { \"Seconds\": 1, \"Shots\": 1 }, \"1\": { \"Seconds\": 2, \"Shots\": 2 }", "1", "\"Missions\".\"1\" appears more than once" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_or_record_reads_as_its_default_in_one_line_naming_it_and_every_other_is_kept(string bad, string replaced, string named)
    {
        var text = Compose(replaced, bad);
        System.IO.File.WriteAllText(PathOf, text);

        var read = File().Load();

        AssertGood(read, except: replaced);
        if (replaced is "1" or "2") Assert.False(read.Missions.ContainsKey(replaced));
        var line = Assert.Single(Warnings).Message;
        Assert.Contains(named, line);
        Assert.Contains("records.json.corrupt-", line);
        Assert.Equal(text, System.IO.File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "records.json.corrupt-*"))));
        // Written again at once without the bad entry: the next start reads it clean and keeps no second copy.
        var again = new Log();
        AssertGood(new JsonSettingsFile<Ledger>(folder, "records.json", again).Load(), except: replaced);
        Assert.Empty(again.Entries);
        Assert.Single(Directory.GetFiles(folder, "records.json.corrupt-*"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_byte_order_mark_and_entries_of_another_version_are_read_and_kept(bool byteOrderMark)
    {
        var deep = new string('[', 5000) + new string(']', 5000);
        var text = Compose("", $"\"FromANewerGame\": {{ \"level\": {deep} }}");
        System.IO.File.WriteAllBytes(PathOf, [.. (byteOrderMark ? "\uFEFF"u8.ToArray() : []), .. Encoding.UTF8.GetBytes(text)]);

        var file = File();
        var read = file.Load();
        AssertGood(read);
        Assert.Empty(log.Entries);

        read.Sealed = false;
        Assert.True(file.Save(read));
        var saved = System.IO.File.ReadAllText(PathOf);
        Assert.Contains("\"FromANewerGame\"", saved);
        Assert.Contains(deep, saved);
        Assert.False(new JsonSettingsFile<Ledger>(folder, "records.json", log).Load().Sealed);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    [InlineData("{ \"Holder\": \"a\" } trailing")]
    public void A_file_that_is_no_json_object_gives_the_defaults_and_is_kept_aside_once(string contents)
    {
        System.IO.File.WriteAllText(PathOf, contents);

        var read = File().Load();

        Assert.Equal(("", Medal.None, 0), (read.Holder, read.Award, read.Missions.Count));
        Assert.Single(Warnings);
        Assert.False(System.IO.File.Exists(PathOf));
        Assert.Equal(contents, System.IO.File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "records.json.corrupt-*"))));
        File().Load();
        Assert.Single(Warnings);
    }

    /// <summary>A record with a limit the serialiser cannot know.</summary>
    public sealed class Capped : ICheckedOnRead
    {
        public int Stars { get; set; }

        string? ICheckedOnRead.Fault => Stars is < 0 or > 3 ? "has Stars outside 0 to 3" : null;
    }

    [Fact]
    public void A_table_at_the_root_reads_each_record_as_an_entry_and_is_written_back_as_one_object()
    {
        System.IO.File.WriteAllText(PathOf, """{ "a": { "Stars": 2 }, "b": { "Stars": 9 }, "c": { "Stars": 1 }, "c": { "Stars": 1 }, "d": null, "e": { "Stars": 3 } }""");
        var file = new JsonSettingsFile<Dictionary<string, Capped>>(folder, "records.json", log);

        var read = file.Load();

        Assert.Equal(new[] { ("a", 2), ("e", 3) }, read.Select(r => (r.Key, r.Value.Stars)).OrderBy(r => r.Key));
        var line = Assert.Single(Warnings).Message;
        Assert.Contains("\"b\" has Stars outside 0 to 3", line);
        Assert.Contains("\"c\" appears more than once", line);
        Assert.Contains("\"d\" is null", line);
        // Written again at once, as the bare table it was, without the bad records.
        using var written = System.Text.Json.JsonDocument.Parse(System.IO.File.ReadAllText(PathOf));
        Assert.Equal(new[] { "a", "e" }, written.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, written.RootElement.GetProperty("e").GetProperty("Stars").GetInt32());
    }

    [Fact]
    public void A_folder_in_the_files_place_is_kept_aside_and_the_settings_are_saved_anew()
    {
        Directory.CreateDirectory(PathOf);
        var file = File();

        Assert.Equal("", file.Load().Holder);
        Assert.Contains("it is a folder", Assert.Single(Warnings).Message);
        Assert.True(file.Save(new Ledger { Holder = "x" }));
        Assert.Equal("x", File().Load().Holder);
    }
}
