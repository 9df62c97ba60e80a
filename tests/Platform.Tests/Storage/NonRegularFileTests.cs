using System.Diagnostics;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>
/// A named pipe (or a device) in a saved file's place: opening one waits for the other end for
/// ever, so it must be found before anything opens it. Each reader is run on a task; a wait that
/// ran out would mean the pipe was opened and the game hung.
/// </summary>
public sealed class NonRegularFileTests : IDisposable
{
    // Generous: the readers take milliseconds; only a blocked open comes near it.
    private static readonly TimeSpan Hung = TimeSpan.FromSeconds(30);

    private readonly string folder = Directory.CreateTempSubdirectory("special-file-").FullName;
    private readonly Log log = new();
    private readonly List<string> pipes = new();

    public void Dispose()
    {
        // Frees any reader that did open a pipe, so a failed test does not leave a thread behind.
        foreach (var pipe in pipes.Where(File.Exists)) using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite)) { }
        Directory.Delete(folder, recursive: true);
    }

    private string Pipe(string name)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        pipes.Add(path);
        return path;
    }

    private static void Finishes(Action read, string what)
    {
        var task = Task.Run(read);
        Assert.True(task.Wait(Hung), $"Reading {what} with a pipe in its place never finished: the pipe was opened.");
    }

    public sealed class Choice
    {
        public int Level { get; set; } = 3;
    }

    public static TheoryData<string> SideFiles => new() { "progress.json", "progress.json.bak", "progress.json.tmp", "options.json", "analytics.jsonl", "cache/startup.jitprofile", "cache/startup-recording" };

    [Theory]
    [MemberData(nameof(SideFiles))]
    public void A_pipe_in_a_side_files_place_is_never_opened_and_is_told_at_most_once(string name)
    {
        if (OperatingSystem.IsWindows()) return;
        var pipe = Pipe(name);

        switch (name)
        {
            case "options.json":
                Finishes(() => Assert.Equal(3, new JsonSettingsFile<Choice>(folder, name, log).Load().Level), name);
                Assert.Contains("not a regular file", Assert.Single(log.Entries).Message);
                Assert.True(new JsonSettingsFile<Choice>(folder, name, log).Save(new Choice { Level = 4 }), "the pipe was moved aside, so saving works");
                break;
            case "analytics.jsonl":
                Finishes(() => Assert.Throws<IOException>(() => new LineFile(pipe).Append("{}")), name);
                break;
            case "cache/startup.jitprofile" or "cache/startup-recording":
                var profile = new StartupProfile(Path.Combine(folder, "cache"), log);
                Finishes(() => Assert.True(profile.Prepare()), name);
                Assert.True(Directory.Exists(profile.RecordingFolder));
                Assert.True(log.Entries.Count <= 1);
                break;
            default:
                // The saved progress: kept aside like any unreadable file, and saving still works.
                KeyValueStore? store = null;
                Finishes(() => store = KeyValueStore.Open(folder, log), name);
                store!.SetInt("Cash", 5);
                Finishes(store.Flush, name + " while saving");
                Assert.False(store.IsDirty);
                Assert.True(log.Entries.Count <= 1);
                break;
        }
    }
    [Theory]
    [InlineData("progress.json")]
    [InlineData("options.json")]
    public void A_link_to_a_device_in_a_side_files_place_is_never_read_and_is_kept_aside(string name)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(folder, name);
        // Reading /dev/zero never ends.
        File.CreateSymbolicLink(path, "/dev/zero");

        if (name == "options.json") Finishes(() => new JsonSettingsFile<Choice>(folder, name, log).Load(), name);
        else Finishes(() => KeyValueStore.Open(folder, log), name);

        Assert.Contains("not a regular file", Assert.Single(log.Entries).Message);
        Assert.Equal(FileEntryKind.Missing, FileEntry.KindOf(path));
        Assert.Equal("/dev/zero", new FileInfo(Assert.Single(Directory.GetFileSystemEntries(folder, name + ".corrupt-*"))).LinkTarget);
    }
}
