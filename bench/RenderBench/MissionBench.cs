using System.Diagnostics;
using System.Globalization;

namespace RenderBench;

/// <summary>
/// The real missions, busiest first (by triangles shown), at each quality level, beside a bare
/// window measured before and after them in the same run. Each run is a process of its own.
/// </summary>
internal static class MissionBench
{
    private static readonly int[] QualityLevels = [0, 3, 5];

    public static int Run(int count)
    {
        var missions = MissionCensus.BusiestFirst();
        Console.WriteLine($"{MissionRun.WarmupFrames} warm-up and {MissionRun.MeasuredFrames} timed frames per run; the bot aims and zooms without firing; frame times in ms");
        Console.WriteLine($"{"run",-16} {"quality",7} {"renderers",9} {"triangles",9} {"median",7} {"p99",7} {"p99/med",7} {"fps",6}  {"engine",6} {"world",6} {"ui",6} {"present",7}");
        bool allRan = Bare("bare window");
        foreach (var m in missions.Take(count))
            foreach (int q in QualityLevels)
                allRan &= Child($"{m.Name}", q, m.Renderers, m.Triangles, [.. m.Arguments, "--quality", q.ToString(CultureInfo.InvariantCulture)]);
        allRan &= Bare("bare window");
        return allRan ? 0 : 1;
    }

    private static bool Bare(string name) => Child(name, null, 0, 0, ["--bare-window"]);

    private static bool Child(string name, int? quality, int renderers, long triangles, string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("--child");
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        string? result = null;
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith(MissionRun.ResultPrefix, StringComparison.Ordinal)) result = line[MissionRun.ResultPrefix.Length..];
        child.WaitForExit();
        if (result is null) { Console.WriteLine($"{name,-16} did not finish (exit {child.ExitCode})"); return false; }
        var v = result.Split(' ').Select(x => double.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-16} {(quality is { } q ? q.ToString(CultureInfo.InvariantCulture) : "-"),7} {renderers,9} {triangles,9} {v[0],7:0.00} {v[1],7:0.00} {v[1] / v[0],7:0.00} {v[2],6:0}  {v[3],6:0.00} {v[4],6:0.00} {v[5],6:0.00} {v[6],7:0.00}"));
        return true;
    }
}
