using System.Diagnostics;
using Platform.Storage;

namespace Window.Tests;

/// <summary>The real program with its side files: pipes in their places never hold up a start, and the start-up profile lives in the cache folder.</summary>
public sealed class SideFilesInWindowTests : IDisposable
{
    private const string Profile = "startup.jitprofile";

    private readonly string folder = Directory.CreateTempSubdirectory("farsight-side-files-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void MakePipe(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [VirtualDisplayFact]
    public void Pipes_in_every_side_files_place_are_told_once_each_and_never_hold_up_the_start()
    {
        string[] sideFiles = ["progress.json", "options.json", "analytics.jsonl", "cache/startup.jitprofile"];
        foreach (var name in sideFiles) MakePipe(Path.Combine(folder, name));

        // The run's own time-out is the bound: a pipe opened would hold the program there for ever.
        var run = ProgramRun.Start(["--mission", "1", "--frames", "90", "--data-dir", folder], virtualDisplay: true);

        Assert.True(run.ExitCode == 0, $"The program failed: {run}");
        foreach (var name in sideFiles)
            Assert.Single(run.StandardError.Split('\n'), l => l.Contains(Path.GetFileName(name) + "\"") || l.Contains(Path.GetFileName(name) + " "));
        // The pipes read in were moved aside; the files saved since are regular files.
        Assert.Equal(FileEntryKind.RegularFile, FileEntry.KindOf(Path.Combine(folder, "progress.json")));
        Assert.Equal(FileEntryKind.RegularFile, FileEntry.KindOf(Path.Combine(folder, "cache", Profile)));
        Assert.False(File.Exists(Path.Combine(folder, "options.json")));
    }

    [VirtualDisplayFact]
    public void The_start_up_profile_is_kept_in_the_cache_folder_and_never_beside_the_saves()
    {
        string data = Path.Combine(folder, "data-home"), cache = Path.Combine(folder, "cache-home"), given = Path.Combine(folder, "given");

        var byEnvironment = ProgramRun.Start(["--frames", "30"], virtualDisplay: true, env => { env["XDG_DATA_HOME"] = data; env["XDG_CACHE_HOME"] = cache; });
        var byFlag = ProgramRun.Start(["--frames", "30", "--data-dir", given], virtualDisplay: true);

        Assert.True(byEnvironment.ExitCode == 0 && byFlag.ExitCode == 0, $"The program failed: {byEnvironment}\n{byFlag}");
        Assert.True(File.Exists(Path.Combine(cache, "farsight", Profile)), "the profile belongs in $XDG_CACHE_HOME/farsight");
        Assert.True(File.Exists(Path.Combine(data, "farsight", "progress.json")));
        Assert.False(File.Exists(Path.Combine(data, "farsight", Profile)));
        Assert.True(File.Exists(Path.Combine(given, "cache", Profile)), "with --data-dir, the profile belongs in its cache sub-folder");
        Assert.False(File.Exists(Path.Combine(given, Profile)));
    }
}
