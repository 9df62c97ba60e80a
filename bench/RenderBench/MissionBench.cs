using System.Globalization;

namespace RenderBench;

/// <summary>
/// The real missions, busiest first (by triangles shown), at each quality level through the scope
/// and at the lowest also in the open view, beside a bare window measured before and after them in
/// the same run. Each run is a process of its own. With another build's RenderBench given
/// ("--against PATH"), every run is made by both builds one after the other, so both meet the
/// same load on a shared machine.
/// </summary>
internal static class MissionBench
{
    private static readonly int[] QualityLevels = [0, 3, 5];

    public static int Run(int count, string? against)
    {
        var missions = MissionCensus.BusiestFirst();
        var builds = Builds(against);
        Console.WriteLine($"{MissionRun.WarmupFrames} warm-up and {MissionRun.MeasuredFrames} timed frames per run, unpaced (--max-fps 0); the bot aims and zooms (\"open\": aims only) without firing;"
            + $" frame times in ms; cpu: processor time of all threads per frame; load {Load()}");
        if (against is not null) Console.WriteLine($"this: {Environment.ProcessPath}; other: {against}");
        Header();
        bool allRan = true;
        foreach (var (label, path) in builds) allRan &= Bare(label + "bare window", path);
        foreach (var m in missions.Take(count))
        {
            foreach (int q in QualityLevels)
                foreach (var (label, path) in builds)
                    allRan &= Child(path, label + m.Name, q, m, ["--quality", q.ToString(CultureInfo.InvariantCulture)]);
            foreach (var (label, path) in builds)
                allRan &= Child(path, label + m.Name + " open", 0, m, ["--quality", "0", "--open"]);
        }
        foreach (var (label, path) in builds) allRan &= Bare(label + "bare window", path);
        return allRan ? 0 : 1;
    }

    /// <summary>
    /// The processor at the default frame limit (the display's rate, 60 under a virtual display):
    /// a bare window, the main menu, the busiest mission's briefing, and the busiest missions scoped
    /// and open at quality 0; cores = processor time over wall-clock time.
    /// </summary>
    public static int Paced(int count, string? against, bool passes)
    {
        var missions = MissionCensus.BusiestFirst();
        var builds = Builds(against);
        Console.WriteLine($"At the default frame limit: {MissionRun.WarmupFrames} warm-up and {MissionRun.MeasuredFrames} timed frames per run; load {Load()}");
        if (passes) Console.WriteLine("each pass waits for its pixels: processor ms per frame by pass under each run");
        Header();
        bool allRan = true;
        var paced = passes ? new[] { "--paced", "--passes" } : new[] { "--paced" };
        foreach (var (label, path) in builds) allRan &= Child(path, label + "bare window", null, null, ["--bare-window", .. paced]);
        foreach (var (label, path) in builds) allRan &= Child(path, label + "main menu", null, null, ["--menus", .. paced]);
        foreach (var (label, path) in builds) allRan &= Child(path, label + missions[0].Name + " briefing", 0, missions[0], ["--quality", "0", "--briefing", .. paced]);
        foreach (var m in missions.Take(count))
            foreach (var view in new[] { "", " open" })
                foreach (var (label, path) in builds)
                    allRan &= Child(path, label + m.Name + view, 0, m, view == "" ? ["--quality", "0", .. paced] : ["--quality", "0", "--open", .. paced]);
        if (passes) allRan &= Child(builds[0].Item2, builds[0].Item1 + missions[0].Name + " spotter", 0, missions[0], ["--quality", "0", "--spotter", .. paced]);
        foreach (var (label, path) in builds) allRan &= Child(path, label + "bare window", null, null, ["--bare-window", .. paced]);
        Console.WriteLine($"load at the end: {Load()}");
        return allRan ? 0 : 1;
    }

    private static (string, string)[] Builds(string? against) =>
        against is null ? [("", Environment.ProcessPath!)] : [("this ", Environment.ProcessPath!), ("other ", against)];

    internal static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static void Header() =>
        Console.WriteLine($"{"run",-24} {"quality",7} {"renderers",9} {"triangles",9} {"median",7} {"p99",7} {"p99/med",7} {"fps",6}  {"engine",6} {"world",6} {"ui",6} {"present",7} {"cpu",6} {"wall fps",8} {"cores",6}");

    /// <summary>A value an older build's run may not print (its wall-clock columns): "-" then.</summary>
    private static string Column(double[] v, int index, string format) =>
        index < v.Length ? v[index].ToString(format, CultureInfo.InvariantCulture) : "-";

    private static bool Bare(string name, string path) => Child(path, name, null, null, ["--bare-window"]);

    private static bool Child(string path, string name, int? quality, MissionLoad? mission, string[] arguments)
    {
        var run = ChildRun.Start(path, [.. mission?.Arguments ?? [], .. arguments]);
        if (run.Result is not { } v) { Console.WriteLine($"{name,-24} did not finish (exit {run.ExitCode})"); return false; }
        string q = quality is { } level ? level.ToString(CultureInfo.InvariantCulture) : "-";
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-24} {q,7} {mission?.Renderers ?? 0,9} {mission?.Triangles ?? 0,9} {v[0],7:0.00} {v[1],7:0.00} {v[1] / v[0],7:0.00} {v[2],6:0}  {v[3],6:0.00} {v[4],6:0.00} {v[5],6:0.00} {v[6],7:0.00} {v[7],6:0.0} {Column(v, 8, "0.0"),8} {Column(v, 9, "0.00"),6}"));
        if (run.Text(MissionRun.PassesPrefix) is { } passes) Console.WriteLine($"{"",-24} {passes}");
        return true;
    }
}
