/*
 * Checks how KeyValueStore opens saves that are damaged, hostile or in a folder it cannot write.
 * Most tests call SaveTwice, which leaves Cash 200 in the main file and 100 in its backup, so the
 * value read shows which one was loaded. They then damage the main file, call Open, and examine
 * the values, the warnings and the copies kept aside. Stores opened within a test share the log
 * field, so warnings add up across openings until AssertSurvives replaces the log.
 */
using System.Text;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// Saved files damaged in part or as a whole, by hand, by the disk or on purpose: what can be kept
/// is kept, the damaged file is kept aside, and one terminal-safe line says what happened.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    /// <summary>
    /// A new name for every test instance, so tests cannot meet each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "store-damage-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Not readonly, because AssertSurvives swaps in a new log to count the warnings of one opening
    /// alone; Open and Warnings read the field when they are called.
    /// </summary>
    private Log log = new();

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string MainPath => Path.Combine(folder, "progress.json");
    private string BackupPath => MainPath + ".bak";

    /// <summary>
    /// Anything graver than a warning counts too, so Assert.Single on this list also rules out an
    /// additional error.
    /// </summary>
    private List<LogEntry> Warnings => log.Entries.Where(e => e.Level >= LogLevel.Warning).ToList();

    /// <summary>
    /// The first wildcard lets copies of the .bak file match as well. Entries are listed rather
    /// than files because a folder can be moved aside too. The store's folder has to exist, or the
    /// listing throws.
    /// </summary>
    private string[] FilesKeptAside() => Directory.GetFileSystemEntries(folder, "progress.json*.corrupt-*").Order(StringComparer.Ordinal).ToArray();

    private KeyValueStore Open() => KeyValueStore.Open(folder, log);

    /// <summary>The file holds Cash 200, Energy 7 and a name; its backup (the save before) Cash 100 and Energy 6.</summary>
    private void SaveTwice()
    {
        var store = Open();
        store.SetInt("Cash", 100);
        store.SetInt("Energy", 6);
        // The second Flush below turns this state into the backup. PlayerName is set only after
        // it, so the backup has no name.
        store.Flush();
        store.SetInt("Cash", 200);
        store.SetInt("Energy", 7);
        store.SetString("PlayerName", "Vé ☃");
        store.Flush();
    }

    private static void AssertTerminalSafe(string line)
    {
        // Line breaks are control characters too, so passing also proves that the message is a
        // single line.
        foreach (var c in line)
            Assert.False(char.IsControl(c), $"the line holds control character U+{(int)c:X4}: {line}");
    }

    // ---- one entry that cannot be used ----

    public static TheoryData<string, string> BadEntries => new()
    {
        { """{ "key": "Cash", "int": "abc" }""", "\"Cash\"" },
        { """{ "key": "Cash", "int": 3000000000 }""", "\"Cash\"" },
        { """{ "key": "Cash", "int": 5.5 }""", "\"Cash\"" },
        { """{ "key": "Cash", "float": 1e39 }""", "\"Cash\"" },
        { """{ "key": "Cash", "float": "nan" }""", "\"Cash\"" },
        { """{ "key": "Cash", "bool": true }""", "unknown kind \"bool\"" },
        { """{ "key": "Cash", "int": 1, "string": "1" }""", "\"Cash\"" },
        { """{ "key": "Cash", "int": 1, "int": 2 }""", "\"Cash\"" },
        { """{ "key": "Cash" }""", "\"Cash\"" },
        { """{ "key": "Cash", "string": [70000] }""", "\"Cash\"" },
        { """{ "key": "Cash", "string": "\uD800" }""", "\"Cash\"" },
        { """{ "key": "Cash", "int": 1 }, { "key": "Cash", "int": 2 }""", "\"Cash\" appears more than once" },
        { """{ "int": 5 }""", "entry 1" },
        { """{ "key": "Cash", "key": "Gold", "int": 1 }""", "entry 1" },
        { """{ "key": 12, "int": 1 }""", "entry 1" },
        { "5", "entry 1" },
        { "null", "entry 1" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void An_entry_that_cannot_be_used_reads_as_its_default_and_every_other_entry_is_kept(string badEntry, string named)
    {
        Directory.CreateDirectory(folder);
        // With two dollar signs only double braces interpolate, so the JSON braces stay literal.
        // The bad entry stands between two good ones, at position 1 counted from 0, which shows
        // that reading goes on after it.
        var text = $$"""
            { "version": 1, "entries": [
              { "key": "Energy", "int": 7 },
              {{badEntry}},
              { "key": "PlayerName", "string": "Vé" } ] }
            """;
        var bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(MainPath, bytes);

        var store = Open();

        Assert.Equal((7, "Vé"), (store.GetInt("Energy"), store.GetString("PlayerName")));
        Assert.False(store.HasKey("Cash"), "the entry that cannot be used should read as its default");
        Assert.False(store.StartedAfresh);
        var warning = Assert.Single(Warnings).Message;
        Assert.Contains(named, warning);
        var kept = Assert.Single(FilesKeptAside());
        Assert.Contains(Path.GetFileName(kept), warning);
        Assert.Equal(bytes, File.ReadAllBytes(kept));

        // The next save writes what was kept; the file then reads cleanly, and the copy stays as it was.
        Assert.True(store.IsDirty, "what was kept should be saved as the file at the next flush");
        store.Flush();
        var reopened = Open();
        Assert.Equal((7, "Vé"), (reopened.GetInt("Energy"), reopened.GetString("PlayerName")));
        // Both openings wrote to the same log, so a count that is still one means the second
        // opening had nothing to report.
        Assert.Single(Warnings);
        Assert.Equal(bytes, File.ReadAllBytes(kept));
    }

    [Fact]
    public void Many_bad_entries_are_told_in_one_line_naming_the_first_and_counting_the_rest()
    {
        Directory.CreateDirectory(folder);
        var bad = string.Join(",", Enumerable.Range(0, 10).Select(i => $$"""{ "key": "Key{{i}}", "int": "x" }"""));
        File.WriteAllText(MainPath, $$"""{ "version": 1, "entries": [ { "key": "Energy", "int": 7 }, {{bad}} ] }""");

        var store = Open();

        Assert.Equal(7, store.GetInt("Energy"));
        var warning = Assert.Single(Warnings).Message;
        Assert.Contains("\"Key0\"", warning);
        // Of the ten bad entries seven are only counted, so three are named and Key9 cannot be
        // among them.
        Assert.Contains("and 7 more", warning);
        Assert.DoesNotContain("\"Key9\"", warning);
    }

    [Fact]
    public void A_backup_with_a_bad_entry_gives_its_other_values_and_a_copy_of_it_is_kept()
    {
        SaveTwice();
        File.WriteAllText(MainPath, "garbage");
        var backup = """{ "version": 1, "entries": [ { "key": "Cash", "int": 100 }, { "key": "Energy", "int": "six" } ] }""";
        File.WriteAllText(BackupPath, backup);

        var store = Open();

        Assert.Equal(100, store.GetInt("Cash"));
        Assert.False(store.HasKey("Energy"));
        // One line has to cover both the unreadable main file and the bad entry in the backup.
        var warning = Assert.Single(Warnings).Message;
        Assert.Contains("\"Energy\"", warning);
        Assert.Contains(FilesKeptAside(), path => File.ReadAllText(path) == backup);
        Assert.Contains(FilesKeptAside(), path => File.ReadAllText(path) == "garbage");
    }

    // ---- erase everything ----

    [Fact]
    public void After_erasing_everything_a_damaged_file_does_not_bring_the_erased_values_back()
    {
        SaveTwice();
        var store = Open();
        store.DeleteAll();
        store.SetInt("FirstRun", 3);
        store.Flush();
        // An ordinary Flush keeps the previous file as the backup. After DeleteAll it must not, or
        // the next damage to the main file would bring Cash back.
        Assert.False(File.Exists(BackupPath), "the backup held the erased values");

        File.WriteAllText(MainPath, "damaged");
        var reopened = Open();

        Assert.False(reopened.HasKey("Cash"), "erased cash came back from the backup");
        Assert.False(reopened.HasKey("Energy"));

        // Saves after the erase keep a backup again, of the state after the erase.
        reopened.SetInt("FirstRun", 3);
        reopened.Flush();
        // This save moves the state with only FirstRun into the backup. When the main file is
        // damaged next, the third store therefore finds FirstRun 3 but not Cash 50.
        reopened.SetInt("Cash", 50);
        reopened.Flush();
        File.WriteAllText(MainPath, "damaged again");
        var third = Open();
        Assert.Equal((3, false), (third.GetInt("FirstRun"), third.HasKey("Cash")));
    }

    // ---- hostile files ----

    public static TheoryData<string, byte[]> HostileFiles()
    {
        // Unlike the rows of BadEntries, these spoil the file as a whole, so no value is taken
        // from it, not even the Cash of 9 after the duplicate root key. Bare NaN and Infinity are
        // not JSON, and 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue.
        var data = new TheoryData<string, byte[]>
        {
            { "a garbage line with escape, bell and NUL", Encoding.Latin1.GetBytes("n\u001b[31m\u0007\0" + new string('\u001b', 600)) },
            { "bare NaN", Encoding.UTF8.GetBytes("""{ "version": 1, "entries": [ { "key": "Cash", "float": NaN } ] }""") },
            { "bare infinity", Encoding.UTF8.GetBytes("""{ "version": 1, "entries": [ { "key": "Cash", "float": -Infinity } ] }""") },
            { "a root of the wrong type", Encoding.UTF8.GetBytes("""["version", 1]""") },
            { "entries of the wrong type", Encoding.UTF8.GetBytes("""{ "version": 1, "entries": "Cash=200" }""") },
            { "a duplicate root key", Encoding.UTF8.GetBytes("""{ "version": 1, "entries": [], "entries": [ { "key": "Cash", "int": 9 } ] }""") },
            { "invalid UTF-8 outside strings", [.. "{ \"version\": 1, \"entries\": [ "u8, 0xC3, 0x28, .. " ] }"u8] },
            { "nesting past any limit", Encoding.UTF8.GetBytes(new string('[', 10_000) + new string(']', 10_000)) },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_hostile_file_is_kept_aside_and_the_backup_loaded_with_one_safe_line(string what, byte[] contents)
    {
        SaveTwice();
        File.WriteAllBytes(MainPath, contents);

        var store = Open();

        Assert.True(store.GetInt("Cash") == 100, $"{what}: the backup should be loaded");
        var warning = Assert.Single(Warnings).Message;
        AssertTerminalSafe(warning);
        // Quoting the row with 600 escape characters, or the one with 20,000 brackets, in full
        // would break this limit.
        Assert.True(warning.Length < 400, $"{what}: the line quotes too much ({warning.Length} characters)");
        Assert.Contains(FilesKeptAside(), path => File.ReadAllBytes(path).SequenceEqual(contents));
    }

    [Fact]
    public void A_string_of_a_megabyte_and_invalid_UTF8_inside_one_string_cost_only_that_entry()
    {
        SaveTwice();
        var huge = new string('é', 1_000_000);
        // Assembled from bytes because 0xFF and 0xFE never occur in UTF-8 and could not come from
        // encoding a string. Cash stands after the bad entry, so reading it proves that the rest
        // of the file was still used.
        File.WriteAllBytes(MainPath, [
            .. """{ "version": 1, "entries": [ { "key": "Huge", "string": """u8, .. Encoding.UTF8.GetBytes($"\"{huge}\""),
            .. " }, { \"key\": \"Bad\", \"string\": \"a"u8, 0xFF, 0xFE, .. "\" }, { \"key\": \"Cash\", \"int\": 200 } ] }"u8]);

        var store = Open();

        Assert.Equal(huge, store.GetString("Huge"));
        Assert.Equal(200, store.GetInt("Cash"));
        Assert.False(store.HasKey("Bad"));
        AssertTerminalSafe(Assert.Single(Warnings).Message);
    }

    [Fact]
    public void A_folder_in_the_files_place_is_moved_aside_and_the_backup_loaded()
    {
        SaveTwice();
        File.Delete(MainPath);
        // Creating the nested path makes a folder named progress.json with a child in it; finding
        // the child later proves that the folder was moved whole.
        Directory.CreateDirectory(Path.Combine(MainPath, "inside"));

        var store = Open();

        Assert.Equal(100, store.GetInt("Cash"));
        Assert.Contains("folder", Assert.Single(Warnings).Message);
        Assert.True(Directory.Exists(Path.Combine(Assert.Single(FilesKeptAside()), "inside")), "the folder should be kept aside whole");
        store.SetInt("Cash", 300);
        store.Flush();
        // Reading 300 back shows that the path is free for an ordinary file again once the folder
        // has been moved.
        Assert.Equal(300, Open().GetInt("Cash"));
    }

    [ReadOnlyFolderFact]
    public void In_a_read_only_folder_an_unreadable_file_stays_untouched_and_the_backup_is_loaded()
    {
        SaveTwice();
        File.WriteAllText(MainPath, "garbage");
        ReadOnlyFolder.Lock(folder);
        try
        {
            var store = Open();

            Assert.Equal(100, store.GetInt("Cash"));
            var warning = Assert.Single(Warnings).Message;
            // The damaged file cannot be moved aside here, so the store must not write over it,
            // and the same line tells that saving is off.
            Assert.Contains("will not be saved", warning);
            store.SetInt("Cash", 500);
            store.Flush();
            Assert.Single(Warnings);
        }
        finally
        {
            // Runs even when an assertion fails, so that Dispose can still delete the folder.
            ReadOnlyFolder.Unlock(folder);
        }
        Assert.Equal("garbage", File.ReadAllText(MainPath));
        Assert.Empty(FilesKeptAside());
    }

    [ReadOnlyFolderFact]
    public void In_a_read_only_folder_a_sound_file_loads_and_a_failed_save_is_told_once()
    {
        SaveTwice();
        ReadOnlyFolder.Lock(folder);
        try
        {
            var store = Open();
            Assert.Equal(200, store.GetInt("Cash"));
            // Three failing saves in a row must leave one warning between them, not one each.
            for (int cash = 1; cash <= 3; cash++)
            {
                store.SetInt("Cash", cash);
                store.Flush();
            }
            Assert.True(store.IsDirty, "the values wait in memory for a save that works");
            Assert.Contains("Could not save", Assert.Single(Warnings).Message);
        }
        finally
        {
            ReadOnlyFolder.Unlock(folder);
        }
        // The values set above lived only in that store's memory, so a new store reads the 200
        // that is still on disk.
        Assert.Equal(200, Open().GetInt("Cash"));
    }

    [Fact]
    public void Files_cut_short_at_every_length_never_crash_and_never_lose_the_backup()
    {
        SaveTwice();
        var whole = File.ReadAllBytes(MainPath);
        var backup = File.ReadAllBytes(BackupPath);
        // Starts with an empty file and stops one byte short of the whole, which would be
        // undamaged.
        for (int length = 0; length < whole.Length; length++)
        {
            var cut = whole[..length];
            AssertSurvives($"cut to {length} bytes", cut, backup);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Seeded_bit_flips_and_random_mutations_never_crash_and_never_lose_the_backup(int seed)
    {
        SaveTwice();
        var whole = File.ReadAllBytes(MainPath);
        var backup = File.ReadAllBytes(BackupPath);
        // The seed makes a failure repeatable. One generator serves all the rounds, so a given
        // round can be reproduced only by running those before it.
        var random = new Random(seed);
        for (int round = 0; round < 150; round++)
        {
            var mutated = Mutate(whole, random);
            AssertSurvives($"seed {seed}, round {round}", mutated, backup);
        }
    }

    /// <summary>
    /// Writes <paramref name="contents"/> as the file over <paramref name="backup"/> and opens the
    /// store: it never throws and says at most one line; a file that reads cleanly is used as it
    /// is; otherwise the file is kept aside byte for byte and, where nothing of it can be trusted,
    /// the backup's values are loaded. Either way the next save and start are clean.
    /// </summary>
    private void AssertSurvives(string what, byte[] contents, byte[] backup)
    {
        // Removes what the previous round left, copies kept aside included, so the checks below
        // see this round alone. File.Delete would throw on a folder, but the rounds create only
        // files.
        foreach (var path in Directory.GetFileSystemEntries(folder)) File.Delete(path);
        File.WriteAllBytes(MainPath, contents);
        File.WriteAllBytes(BackupPath, backup);
        log = new Log();

        var store = Open();

        // Damage may leave valid JSON behind, such as a changed digit, so the outcome to expect is
        // taken from reading the same bytes. Clean means no warning; sound but not clean means
        // that part of the file was used; not sound means that the backup has to supply the
        // values.
        var reading = StoreReader.Read(contents);
        if (reading.IsClean)
        {
            Assert.True(Warnings.Count == 0, $"{what}: a file that reads cleanly needs no message");
        }
        else
        {
            var warning = Assert.Single(Warnings).Message;
            AssertTerminalSafe(warning);
            Assert.True(FilesKeptAside().Any(p => File.ReadAllBytes(p).SequenceEqual(contents)), $"{what}: the damaged file was not kept aside");
            if (!reading.IsSound) Assert.True(store.GetInt("Cash") == 100 && store.GetInt("Energy") == 6, $"{what}: the backup was not loaded ({warning})");
        }
        store.SetInt("Saved", 1);
        store.Flush();
        Assert.False(store.IsDirty, $"{what}: the next save failed");
        // A new log separates the warning about the damage from anything the start after the save
        // might say.
        log = new Log();
        Assert.Equal(1, Open().GetInt("Saved"));
        Assert.True(Warnings.Count == 0, $"{what}: the start after the save was not clean: {string.Join(" | ", Warnings.Select(w => w.Message))}");
    }

    /// <summary>
    /// Characters that matter to JSON structure, numbers and escapes, and NUL. They are all ASCII,
    /// so the cast to byte in Mutate loses nothing.
    /// </summary>
    private const string JsonPunctuation = "{}[],:\"0-e\\\u0000";

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = original.ToList();
        // The upper bound is exclusive, so one to three changes are made.
        int changes = random.Next(1, 4);
        // Removals can empty a very short input, and indexing an empty list would throw, hence the
        // check on Count.
        for (int i = 0; i < changes && bytes.Count > 0; i++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                // Shifting 1 by 0 to 7 flips exactly one bit of the byte.
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                // The draw may equal the byte already there, so a result can match the original;
                // AssertSurvives takes that as a clean file.
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveAt(at); break;
                default: bytes.Insert(at, (byte)JsonPunctuation[random.Next(JsonPunctuation.Length)]); break;
            }
        }
        return bytes.ToArray();
    }

    // ---- the player is told ----

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Starting_afresh_is_known_only_when_saved_progress_could_not_be_read(bool withBackup, bool afresh)
    {
        SaveTwice();
        if (!withBackup) File.Delete(BackupPath);
        File.WriteAllText(MainPath, "garbage");

        Assert.Equal(afresh, Open().StartedAfresh);
        // Neither store is flushed, so the second start sees only what the first Open itself left
        // in the folder.
        Assert.False(Open().StartedAfresh, "the second start reads what the first one recovered or wrote");
    }
}
