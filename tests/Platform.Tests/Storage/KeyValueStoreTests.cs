/*
 * Checks KeyValueStore from outside, by opening it on a folder, changing values, flushing, and
 * opening the folder again to see what reached the disk. Helpers prepare a known state, usually
 * "Cash" = 200 in the main file and 100 in the backup, and a test then damages, deletes or blocks
 * one of the files before the next open. The number that comes back tells which file was read.
 * Stores opened through the helpers write to one log per test, so a warning count covers the opens
 * and flushes made so far.
 */
using System.Globalization;
using System.Text;
using Platform.Diagnostics;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// The saved store through real files, each test in a fresh temporary folder. Crashes are
/// simulated by leaving behind the files a crash would leave.
/// </summary>
public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the folder itself appears when a store is opened or a test
    /// creates it. xUnit builds a new instance for each test case, so the rows of a theory do not
    /// share files either.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "store-tests-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Shared by the stores a test opens and not cleared between them, so a single warning after a
    /// reopen also proves that the reopen added none.
    /// </summary>
    private readonly Log log = new();

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and nothing in the constructor creates it,
        // hence the check.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The three names are spelled out here and must match what the store uses on disk. If they
    /// drift apart, the files planted by the tests are no longer the ones the store looks at.
    /// </summary>
    private string MainPath => Path.Combine(folder, "progress.json");
    private string TempPath => MainPath + ".tmp";
    private string BackupPath => MainPath + ".bak";

    /// <summary>
    /// Filtered from the log again at each use, so an assertion sees the warnings logged up to that
    /// moment.
    /// </summary>
    private List<LogEntry> Warnings => log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();

    /// <summary>
    /// The first wildcard lets the pattern match copies of both the main file and the backup, such
    /// as "progress.json.corrupt-…" and "progress.json.bak.corrupt-…".
    /// </summary>
    private string[] FilesKeptAside() => Directory.GetFiles(folder, "progress.json*.corrupt-*").Order(StringComparer.Ordinal).ToArray();

    private KeyValueStore Open() => KeyValueStore.Open(folder, log);

    /// <summary>
    /// Returns a second store built from the files alone, so values that lived just in the memory
    /// of the first one do not show up. Use the returned store afterwards; the one passed in stays
    /// as it was.
    /// </summary>
    private KeyValueStore FlushAndReopen(KeyValueStore store)
    {
        store.Flush();
        Assert.False(store.IsDirty, "a flush into a healthy folder should leave the store clean");
        return Open();
    }

    /// <summary>Leaves "Cash" = 200 in the file and, when asked, "Cash" = 100 in the backup (the save before).</summary>
    private void SaveCash200(bool withBackup)
    {
        // The backup comes from the number of flushes: the first one writes 100 as the main file,
        // and the second writes 200 and leaves the 100 as the backup. With a single flush there is
        // no earlier file to keep.
        var store = Open();
        if (withBackup)
        {
            store.SetInt("Cash", 100);
            store.Flush();
        }
        store.SetInt("Cash", 200);
        store.Flush();
        // Checks the starting state itself, so a test that relies on the backup, or on its
        // absence, fails here and not later with a misleading result.
        Assert.Equal(withBackup, File.Exists(BackupPath));
    }

    // ---- round trips ----

    public static TheoryData<string> OddTexts => new()
    {
        "",
        "Vantor",
        "Ünïcødé ☃ ß",
        "😀 👨‍👩‍👧 family",
        "שלום עולם",
        "e\u0301 combining",
        "nul \0 inside",
        "line\nbreak\ttab \"quoted\" back\\slash",
        "lone high \uD800 surrogate",
        "lone low \uDC00",
        "\uDC00\uD800 reversed pair",
        new string('x', 1_000_000) + "😀",
    };

    // Not enumerated at discovery: serialising the cases would turn lone surrogates into U+FFFD
    // before the test ever saw them.
    [Theory]
    [MemberData(nameof(OddTexts), DisableDiscoveryEnumeration = true)]
    public void Odd_text_round_trips_exactly_as_a_key_and_as_a_value(string text)
    {
        var store = Open();
        store.SetString(text, "value of an odd key");
        store.SetString("odd value", text);

        var reopened = FlushAndReopen(store);

        // The default "missing" differs from the stored text, so a key altered on its way through
        // the file is seen as a failed lookup.
        Assert.Equal("value of an odd key", reopened.GetString(text, "missing"));
        Assert.Equal(text, reopened.GetString("odd value", "missing"));
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(-0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(0.1f)]
    [InlineData(1.5f)]
    [InlineData(-123456.79f)]
    public void Floats_round_trip_bit_for_bit_whatever_the_culture(float value)
    {
        // Written where the decimal separator is a comma, read where it is a point.
        WithCulture("de-DE", () =>
        {
            var store = Open();
            store.SetFloat("Sensitivity", value);
            store.Flush();
        });
        // 42 is not among the tested values, so a float that was lost or could not be read comes
        // back as a visible mismatch.
        var read = WithCulture("en-US", () => Open().GetFloat("Sensitivity", 42f));

        // Compares bits because == gives the wrong answer at both ends: NaN == NaN is false, and
        // -0f == 0f is true, which would hide a lost sign.
        Assert.True(BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(read),
            $"expected {value:R} back, read {read:R}");
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void Ints_round_trip(int value)
    {
        var store = Open();
        store.SetInt("Cash", value);

        Assert.Equal(value, FlushAndReopen(store).GetInt("Cash", 42));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_key_answers_only_the_getter_of_its_own_kind_before_and_after_a_restart(bool reopen)
    {
        // Both rows run the same assertions, once on the values in memory and once on those read
        // back, so the kind of a value has to survive in the file too.
        var store = Open();
        store.SetInt("int", 5);
        store.SetFloat("float", 5f);
        store.SetString("string", "5");
        store.SetString("replaced", "text first");
        // Setting another kind under the same key replaces the entry: afterwards GetInt gives 7
        // and GetString falls back to its default.
        store.SetInt("replaced", 7);
        if (reopen) store = FlushAndReopen(store);

        // No conversion between kinds: the int 5 read as a float gives the default -1, not 5, and
        // the same holds in the other directions below.
        Assert.Equal((5, -1f, "default"), (store.GetInt("int", -1), store.GetFloat("int", -1f), store.GetString("int", "default")));
        Assert.Equal((-1, 5f, "default"), (store.GetInt("float", -1), store.GetFloat("float", -1f), store.GetString("float", "default")));
        Assert.Equal((-1, -1f, "5"), (store.GetInt("string", -1), store.GetFloat("string", -1f), store.GetString("string", "default")));
        Assert.Equal((7, "default"), (store.GetInt("replaced", -1), store.GetString("replaced", "default")));
        Assert.Equal((0, 0f, ""), (store.GetInt("absent"), store.GetFloat("absent"), store.GetString("absent")));
    }

    [Fact]
    public void Deleted_keys_and_an_erased_store_stay_deleted_after_a_restart()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetFloat("c", 3f);
        store = FlushAndReopen(store);

        // The keys were flushed before this deletion, so "a" is in the file and the next save has
        // to remove it. Deleting before the first flush would prove nothing about the disk.
        store.DeleteKey("a");
        store = FlushAndReopen(store);
        Assert.Equal((false, true, true), (store.HasKey("a"), store.HasKey("b"), store.HasKey("c")));

        store.DeleteAll();
        store = FlushAndReopen(store);
        Assert.Equal((false, false, false), (store.HasKey("a"), store.HasKey("b"), store.HasKey("c")));
        Assert.True(File.Exists(MainPath), "erasing everything should save an empty file, not leave the old one");
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_missing_folder_is_created_and_the_file_is_saved_in_it()
    {
        var nested = Path.Combine(folder, "deeper", "still");
        var store = KeyValueStore.Open(nested, log);

        Assert.True(Directory.Exists(nested), "opening should create the save folder");
        // FilePath is expected as an absolute path, which is why the nested folder goes through
        // GetFullPath before the comparison.
        Assert.Equal(Path.Combine(Path.GetFullPath(nested), "progress.json"), store.FilePath);
        store.SetInt("Energy", 10);
        store.Flush();
        Assert.Equal(10, KeyValueStore.Open(nested, log).GetInt("Energy"));
    }

    [Fact]
    public void A_file_written_in_the_first_format_by_hand_still_loads()
    {
        // Pins the saved format: any change that makes this fail would make existing saves unreadable.
        const string text = """
            {
              "version": 1,
              "entries": [
                { "key": "Cash", "int": -500 },
                { "key": "Sensitivity", "float": 5.25 },
                { "key": "Odd", "float": "NaN" },
                { "key": "Far", "float": "-Infinity" },
                { "key": "PlayerName", "string": "Vé \u00e9 \"q\"" },
                { "key": [76, 111, 110, 101, 55296], "string": [120, 56320] }
              ]
            }
            """;
        // The file is written before any store is opened, so the folder has to be made by hand.
        Directory.CreateDirectory(folder);
        foreach (var bom in new[] { false, true })
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            // The second pass overwrites the file with the same text behind a UTF-8 byte order
            // mark, which must neither change a value nor cause a warning.
            File.WriteAllBytes(MainPath, bom ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes);

            var store = Open();

            Assert.Equal(-500, store.GetInt("Cash"));
            Assert.Equal(5.25f, store.GetFloat("Sensitivity"));
            Assert.True(float.IsNaN(store.GetFloat("Odd")));
            Assert.Equal(float.NegativeInfinity, store.GetFloat("Far"));
            Assert.Equal("Vé é \"q\"", store.GetString("PlayerName"));
            Assert.Equal("x\uDC00", store.GetString("Lone\uD800"));
            Assert.Empty(Warnings);
        }
    }

    // ---- crashes while saving ----

    public static TheoryData<string, byte[]> LeftoverTempFiles => new()
    {
        { "empty, the crash came before anything was written", [] },
        { "cut off in the middle", Encoding.UTF8.GetBytes("{\n  \"version\": 1,\n  \"entries\": [\n    { \"key\": \"Cash\", \"in") },
        { "binary garbage", [0xFF, 0x00, 0x13, 0x37, 0xFE] },
        { "complete, the crash came before the rename", Encoding.UTF8.GetBytes("""{ "version": 1, "entries": [ { "key": "Cash", "int": 999 } ] }""") },
    };

    [Theory]
    [MemberData(nameof(LeftoverTempFiles))]
    public void A_crash_before_the_rename_leaves_the_previous_good_file(string leftover, byte[] tempContents)
    {
        // Three outcomes can be told apart after this: 200 means the main file was read, 100 the
        // backup, and 999 the complete temporary file. Even that complete one must be ignored,
        // because it was never renamed.
        SaveCash200(withBackup: true);
        File.WriteAllBytes(TempPath, tempContents);

        var store = Open();

        Assert.True(store.GetInt("Cash") == 200, $"with a leftover temporary file ({leftover}) the last good save should load");
        Assert.Empty(Warnings);

        // The leftover is still in the way when this save starts, so the save has to replace it
        // and not stumble over it.
        store.SetInt("Cash", 300);
        store.Flush();
        Assert.False(File.Exists(TempPath), "a successful save should rename its temporary file away");
        Assert.Equal(300, Open().GetInt("Cash"));
    }

    [Fact]
    public void Each_save_keeps_the_file_before_it_as_the_backup()
    {
        SaveCash200(withBackup: true);

        // Puts the backup in the place of the main file so its content is read by the ordinary
        // path, without recovery. The delete comes first because File.Move throws when the target
        // exists.
        File.Delete(MainPath);
        File.Move(BackupPath, MainPath);

        Assert.Equal(100, Open().GetInt("Cash"));
    }

    // ---- unreadable files (entries that cannot be used in a sound file: DamagedFileTests) ----

    private static readonly string[] unreadableContents =
    [
        "not json at all",
        "\u00FF\u00FE\u0000\u0001",
        "",
        """{ "version": 1, "entries": [ { "key": "Cash", "int": 2""",
        "[]",
        "null",
        """{ "version": 2, "entries": [] }""",
        """{ "version": "1", "entries": [] }""",
        """{ "entries": [] }""",
        """{ "version": 1 }""",
        """{ "version": 1, "entries": {} }""",
        """{ "version": 1, "entries": [], "extra": 1 }""",
        """{ "version": 1, "version": 1, "entries": [] }""",
        """{ "version": 1, "entries": [], "entries": [] }""",
        """{ "version": 1, "entries": [ { "key": "Cash", "int": NaN } ] }""",
        """{ "version": 1, "entries": [ { "key": "Cash", "float": Infinity } ] }""",
    ];

    /// <summary>
    /// Pairs each content with and without a backup, so the 16 contents give 32 cases.
    /// </summary>
    public static TheoryData<string, bool> UnreadableFiles()
    {
        var data = new TheoryData<string, bool>();
        foreach (var contents in unreadableContents)
        {
            data.Add(contents, true);
            data.Add(contents, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_kept_aside_and_the_backup_or_defaults_are_used(string contents, bool withBackup)
    {
        SaveCash200(withBackup);
        var bytes = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(MainPath, bytes);

        var store = Open();

        Assert.Equal(withBackup ? 100 : 0, store.GetInt("Cash"));
        // Without a backup the 0 above is just the getter's default; HasKey shows that the key is
        // really absent and not stored as zero.
        Assert.Equal(withBackup, store.HasKey("Cash"));
        var warning = Assert.Single(Warnings);
        Assert.Contains(MainPath, warning.Message);
        Assert.Contains(withBackup ? "loaded the backup" : "default values", warning.Message);
        Assert.DoesNotContain('\n', warning.Message);
        var keptAside = Assert.Single(FilesKeptAside());
        Assert.StartsWith(MainPath + ".corrupt-", keptAside);
        Assert.Contains(Path.GetFileName(keptAside), warning.Message);
        Assert.Equal(bytes, File.ReadAllBytes(keptAside));

        // Saving again rebuilds the file from what was recovered and never touches the kept copy.
        store.SetInt("Energy", 10);
        store.Flush();
        // A second save is needed because each save turns the previous main file into the backup.
        // After two, both have been rewritten, and the kept copy must still hold the same bytes.
        store.SetInt("Energy", 9);
        store.Flush();
        var reopened = Open();
        Assert.Equal((withBackup ? 100 : 0, 9), (reopened.GetInt("Cash"), reopened.GetInt("Energy")));
        Assert.Equal(bytes, File.ReadAllBytes(keptAside));
        // Still the warning from the first open: the two saves and the reopen added none.
        Assert.Single(Warnings);
    }

    [Fact]
    public void A_backup_recovered_from_is_written_back_as_the_file_without_any_change()
    {
        SaveCash200(withBackup: true);
        File.WriteAllText(MainPath, "garbage");

        var store = Open();
        // Nothing was set on this store, so the dirty state comes from opening alone. Without it
        // the flush below would have no reason to write the main file.
        Assert.True(store.IsDirty, "values taken from the backup should be saved as the main file at the next flush");
        store.Flush();

        Assert.Equal(100, Open().GetInt("Cash"));
        // A second warning would mean the last open had to recover from the backup again, so this
        // shows that the 100 came from a sound main file.
        Assert.Single(Warnings);
    }

    [Fact]
    public void When_the_file_and_the_backup_are_both_unreadable_both_are_kept_aside_and_defaults_are_used()
    {
        SaveCash200(withBackup: true);
        File.WriteAllText(MainPath, "garbage main");
        File.WriteAllText(BackupPath, "garbage backup");

        var store = Open();

        Assert.False(store.HasKey("Cash"));
        // One message covers both damaged files, and the next line checks that it names the backup
        // as well.
        var warning = Assert.Single(Warnings);
        Assert.Contains("progress.json.bak", warning.Message);
        var keptAside = FilesKeptAside();
        Assert.Equal(2, keptAside.Length);
        Assert.Equal(new[] { "garbage backup", "garbage main" }, keptAside.Select(File.ReadAllText).Order(StringComparer.Ordinal));

        // Three saves carry new files through both the main and the backup place, which would
        // expose a kept copy being reused or overwritten.
        for (var cash = 1; cash <= 3; cash++)
        {
            store.SetInt("Cash", cash);
            store.Flush();
        }
        Assert.Equal(new[] { "garbage backup", "garbage main" }, keptAside.Select(File.ReadAllText).Order(StringComparer.Ordinal));
        Assert.Equal(3, Open().GetInt("Cash"));
    }

    [Fact]
    public void A_missing_file_with_a_backup_loads_the_backup_and_says_so()
    {
        SaveCash200(withBackup: true);
        File.Delete(MainPath);

        var store = Open();

        Assert.Equal(100, store.GetInt("Cash"));
        Assert.Contains("missing", Assert.Single(Warnings).Message);
        store.Flush();
        Assert.True(File.Exists(MainPath), "the recovered values should be saved as the main file");
    }

    [Fact]
    public void A_first_start_in_an_empty_folder_is_quiet()
    {
        var store = Open();

        Assert.False(store.HasKey("FirstRun"));
        Assert.False(store.IsDirty);
        // Looks at the whole log and not just the warnings, so a message of any level fails the
        // test.
        Assert.Empty(log.Entries);
    }

    // ---- failures of the folder and the disk ----

    [Fact]
    public void A_failed_save_keeps_the_values_is_logged_once_and_succeeds_once_the_cause_is_gone()
    {
        SaveCash200(withBackup: false);
        var store = Open();
        // A folder where the temporary file must go makes every save fail, whoever runs the tests.
        Directory.CreateDirectory(TempPath);

        // Two failing saves with different values: the later value must win in memory, while the
        // single warning below shows that the second failure was not logged again.
        store.SetInt("Cash", 1);
        store.Flush();
        store.SetInt("Cash", 2);
        store.Flush();

        Assert.True(store.IsDirty, "a failed save should leave the store dirty so it is tried again");
        Assert.Equal(2, store.GetInt("Cash"));
        Assert.Contains(MainPath, Assert.Single(Warnings).Message);
        // A separate store reads the disk here and still finds the 200 saved at the start, so the
        // failed saves did not harm the main file.
        Assert.Equal(200, Open().GetInt("Cash"));

        Directory.Delete(TempPath);
        // No value is set before this flush. It writes because the failed saves left the store
        // dirty, so clearing that flag on failure would lose the 2.
        store.Flush();

        Assert.False(store.IsDirty);
        Assert.Equal(2, Open().GetInt("Cash"));
        Assert.Single(Warnings);
    }

    public static TheoryData<string> UnusableFolders => new() { "", "bad\0name", "a file" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_gives_a_working_store_and_one_warning(string name)
    {
        Directory.CreateDirectory(folder);
        // "a file" is a marker, replaced by the path of a real file inside the test folder; the
        // other names go to the store as they stand.
        var unusable = name == "a file" ? Path.Combine(folder, "a file") : name;
        if (name == "a file") File.WriteAllText(unusable, "a file, not a folder");

        var store = KeyValueStore.Open(unusable, log);

        // Counted before any value is set or flushed, so the warning has to come from opening the
        // store.
        Assert.Single(Warnings);
        store.SetInt("Cash", 5);
        // Must not throw although there is nowhere to save; the value is then still answered from
        // memory.
        store.Flush();
        Assert.Equal(5, store.GetInt("Cash"));
    }

    // ---- when a save is needed ----

    public static TheoryData<string, Action<KeyValueStore>, bool> Changes => new()
    {
        { "same int", s => s.SetInt("int", 1), false },
        { "other int", s => s.SetInt("int", 2), true },
        { "same string", s => s.SetString("string", "a"), false },
        { "int over a string", s => s.SetInt("string", 0), true },
        { "NaN over NaN", s => s.SetFloat("nan", float.NaN), false },
        { "-0 over 0", s => s.SetFloat("zero", -0f), true },
        { "delete an absent key", s => s.DeleteKey("absent"), false },
        { "delete a key", s => s.DeleteKey("int"), true },
        { "erase everything", s => s.DeleteAll(), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_a_real_change_needs_a_save(string change, Action<KeyValueStore> apply, bool needsSave)
    {
        var store = Open();
        store.SetInt("int", 1);
        store.SetString("string", "a");
        store.SetFloat("nan", float.NaN);
        store.SetFloat("zero", 0f);
        // Leaves the store clean before the change under test. Without this flush the four values
        // set above would keep it dirty and the rows expecting no save would fail.
        store.Flush();

        apply(store);

        // The float rows rule out a plain == in the store: NaN over NaN must count as unchanged
        // and -0 over 0 as a change, the reverse of what == says.
        Assert.True(store.IsDirty == needsSave, $"{change}: expected dirty = {needsSave}");
    }

    /// <summary>
    /// Restores the culture in a finally block, so an action that throws does not leave the rest of
    /// the test running under the wrong one.
    /// </summary>
    private static T WithCulture<T>(string name, Func<T> action)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(name);
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The inner call reaches the generic overload because a lambda that returns a value cannot
    /// become an Action. Dropping the unused 0 would make this method call itself without end.
    /// </summary>
    private static void WithCulture(string name, Action action) => WithCulture(name, () =>
    {
        action();
        return 0;
    });
}
