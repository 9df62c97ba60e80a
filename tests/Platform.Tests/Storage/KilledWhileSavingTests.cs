using System.Diagnostics;
using System.Globalization;
using Platform.Diagnostics;
using Platform.Storage;
using StoreWriter;

namespace Platform.Tests.Storage;

/// <summary>
/// A real process saving in a loop, killed without warning at seeded moments, again and again in
/// the same folder: every reload is the newest or the one before it of the states it saved, whole,
/// with no message, never damaged and never reset to nothing.
/// </summary>
public sealed class KilledWhileSavingTests : IDisposable
{
    /// <summary>Kill points in all; run as a few chains side by side so the test stays quick.</summary>
    private const int Chains = 4, KillsPerChain = 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly string root = Directory.CreateTempSubdirectory("store-killed-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Every_reload_after_a_kill_is_the_newest_or_the_previous_whole_save()
    {
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, Chains, new ParallelOptions { MaxDegreeOfParallelism = Chains }, chain =>
        {
            var folder = Path.Combine(root, chain.ToString(CultureInfo.InvariantCulture));
            var random = new Random(1000 + chain);
            int saved = 0;
            for (int kill = 0; kill < KillsPerChain && failures.IsEmpty; kill++)
            {
                int lastPrinted = KillWhileSaving(folder, random);
                if (CheckReload(folder, saved, lastPrinted) is { } failure)
                    failures.Add($"chain {chain} (seed {1000 + chain}), kill {kill}: {failure}");
                saved = Math.Max(lastPrinted, saved);
                saved = Math.Max(saved, KeyValueStore.Open(folder, new Log()).GetInt(SavedState.SavesKey));
            }
        });
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
    }

    /// <summary>
    /// Runs the writer, lets it finish a seeded number of saves (none to a few), waits a seeded
    /// moment into the next and kills it. Returns the number of the last save it reported done, or
    /// 0 when it reported none.
    /// </summary>
    private static int KillWhileSaving(string folder, Random random)
    {
        int savesToSee = random.Next(0, 4);
        var delay = TimeSpan.FromTicks(random.Next(0, 30_000)); // up to 3 ms into the next save
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"));
        info.ArgumentList.Add(folder);
        using var writer = Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
        var errors = writer.StandardError.ReadToEndAsync();
        int lastPrinted = 0;
        for (int seen = 0; seen < savesToSee; seen++)
        {
            var line = writer.StandardOutput.ReadLineAsync();
            if (!line.Wait(Patience) || line.Result is null) throw new InvalidOperationException($"the writer stopped: {errors.Result}");
            lastPrinted = int.Parse(line.Result, CultureInfo.InvariantCulture);
        }
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < delay) Thread.SpinWait(50);
        writer.Kill();
        writer.WaitForExit();
        // Lines printed before the kill are still in the pipe.
        while (writer.StandardOutput.ReadLine() is { } more) lastPrinted = int.Parse(more, CultureInfo.InvariantCulture);
        if (errors.Result.Length > 0) throw new InvalidOperationException($"the writer logged: {errors.Result}");
        return lastPrinted;
    }

    /// <summary>Null when the reload is whole and is either the newest save reported or the one being made at the kill.</summary>
    private static string? CheckReload(string folder, int savedBefore, int lastPrinted)
    {
        var log = new Log();
        var store = KeyValueStore.Open(folder, log);
        int saves = store.GetInt(SavedState.SavesKey);
        int newest = Math.Max(savedBefore, lastPrinted);
        if (log.Entries.Count > 0) return $"the reload logged: {string.Join(" | ", log.Entries.Select(e => e.Message))}";
        if (!SavedState.IsWhole(store)) return $"save {saves} reloaded with values of another save";
        if (saves != newest && saves != newest + 1) return $"reloaded save {saves}, expected {newest} or {newest + 1}";
        return null;
    }
}
