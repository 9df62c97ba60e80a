using System.Diagnostics;
using System.Globalization;
using static Raylib_cs.Raylib;

namespace StartupBench;

/// <summary>
/// Start-up: the time from starting a process to its first frame on screen, the game's splash
/// against a bare Raylib-cs window that only opens, clears and presents, alternated round by round
/// in one run so both meet the same load. Each start is a process of its own; the game runs
/// through its own entry point, told to report its first frame and stop, once with a fresh data
/// folder every time (a first start) and once with a folder kept from start to start (every later
/// start, which finds the runtime's record of what start-up compiles). Run under a virtual display:
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/StartupBench
/// "--rounds N" (default 15); "--against PATH" adds another build's StartupBench to every round,
/// for before and after in one run; "--packaged PATH" adds a packaged game's own program (the
/// unpacked archive's Farsight), whose starts must stay within 1.2× the development build's. This
/// build's game runs on to its main menu, and the time until the menu answers a click (less the
/// authored splash seconds) is printed beside the first frame.
/// Exits non-zero when the splash takes more than twice the bare window, or a packaged start
/// misses its goal.
/// </summary>
public static class Program
{
    private const double Goal = 2.0, PackagedGoal = 1.2;

    public static int Main(string[] args)
    {
        if (args.Contains("--bare-window")) return BareWindow();
        if (args.Contains("--game")) return Desktop.Program.Main(args.SkipWhile(a => a != "--game").Skip(1).ToArray());
        int rounds = Value(args, "--rounds") is { } r ? int.Parse(r, CultureInfo.InvariantCulture) : 15;
        var self = SelfPath();
        var starts = new List<Start>
        {
            new("bare window", self, ["--bare-window"]), new("game, first", self, MenuArguments), new("game, later", self, MenuArguments, KeptFolder()),
        };
        if (Value(args, "--against") is { } other)
        {
            starts.Add(new Start("other, first", other, GameArguments));
            starts.Add(new Start("other, later", other, GameArguments, KeptFolder()));
        }
        int packaged = starts.Count;
        if (Value(args, "--packaged") is { } package)
        {
            starts.Add(new Start("package, first", package, GameArguments[1..]));
            starts.Add(new Start("package, later", package, GameArguments[1..], KeptFolder()));
        }

        Console.WriteLine($"{rounds} rounds, each start in turn; milliseconds from process start to the first frame shown;"
            + " \"first\": a fresh data folder each time (a first start), \"later\": one folder kept from start to start");
        Measure(starts, 1); // the first start of each pays for the disk cache; not counted
        var (times, menus) = Measure(starts, rounds);
        double bare = Median(times[0]);
        bool met = true;
        for (int i = 0; i < starts.Count; i++)
        {
            double median = Median(times[i]);
            string ratio = i == 0 ? "" : string.Create(CultureInfo.InvariantCulture, $"  {median / bare:0.00}x the bare window (goal {Goal:0.0}x)");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{starts[i].Name,-13} median {median,6:0} ms  min {times[i].Min(),6:0}  max {times[i].Max(),6:0}{ratio}"));
            if (i is 1 or 2) met &= median <= Goal * bare;
            if (menus[i].Count > 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{"",-13} main menu answering a click: median {Median(menus[i]),6:0} ms after start, the {Game.Scenes.Startup.StartupScene.SplashSeconds} s splash aside (min {menus[i].Min(),6:0}  max {menus[i].Max(),6:0})"));
            if (i >= packaged)
            {
                // Against the development build's start of the same kind (first or later).
                double development = Median(times[i - packaged + 1]);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"",-13} {median / development:0.00}x the development build's (goal {PackagedGoal:0.0}x)"));
                met &= median <= PackagedGoal * development;
            }
        }
        foreach (var s in starts)
            if (s.KeptData is { } kept) Delete(kept);
        Console.WriteLine(met ? "goal met" : "GOAL MISSED");
        return met ? 0 : 1;
    }

    private static readonly string[] GameArguments = ["--game", "--report-first-frame", "--frames", "1"];

    /// <summary>This build's game runs on to the main menu and stops there (an older build's would not know to).</summary>
    private static readonly string[] MenuArguments = ["--game", "--report-first-frame", "--report-menu-ready"];

    /// <summary>One way of starting; <paramref name="KeptData"/> is a data folder kept from start to start, else each start gets a fresh one.</summary>
    private sealed record Start(string Name, string Path, string[] Arguments, string? KeptData = null);

    private static string KeptFolder() => Path.Combine(Path.GetTempPath(), "startup-bench-kept-" + Guid.NewGuid().ToString("N"));

    /// <summary>Each start's first frames and, where it reports one, its main menu answering (the splash's seconds taken off).</summary>
    private static (List<double>[] FirstFrames, List<double>[] Menus) Measure(List<Start> starts, int rounds)
    {
        var times = starts.Select(_ => new List<double>()).ToArray();
        var menus = starts.Select(_ => new List<double>()).ToArray();
        for (int round = 0; round < rounds; round++)
            for (int i = 0; i < starts.Count; i++)
            {
                var (first, menu) = TimeToFirstFrame(starts[i]);
                times[i].Add(first);
                if (menu is { } m) menus[i].Add(m - Game.Scenes.Startup.StartupScene.SplashSeconds * 1000.0);
            }
        return (times, menus);
    }

    /// <summary>Starts the process and waits for its first-frame line (and its menu line, if it prints one); the process then stops by itself.</summary>
    private static (double FirstFrame, double? Menu) TimeToFirstFrame(Start s)
    {
        string data = s.KeptData ?? Path.Combine(Path.GetTempPath(), "startup-bench-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo(s.Path) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in s.Arguments) info.ArgumentList.Add(a);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data);
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(info)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        double? shown = null, menu = null;
        while (child.StandardOutput.ReadLine() is { } line)
            if (shown is null && line == Desktop.LaunchOptions.FirstFrameLine) shown = clock.Elapsed.TotalMilliseconds;
            else if (menu is null && line == Desktop.LaunchOptions.MenuReadyLine) menu = clock.Elapsed.TotalMilliseconds;
        child.WaitForExit();
        if (s.KeptData is null) Delete(data);
        return (shown ?? throw new InvalidOperationException($"{s.Name} ({s.Path}) showed no first frame (exit {child.ExitCode})."), menu);
    }

    private static void Delete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The floor: a window opened the way the game opens its own, cleared and presented once.</summary>
    private static int BareWindow()
    {
        SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.VSyncHint);
        InitWindow(Desktop.LaunchOptions.DefaultWidth, Desktop.LaunchOptions.DefaultHeight, "Bare window");
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.DarkGray);
        EndDrawing();
        Console.WriteLine(Desktop.LaunchOptions.FirstFrameLine);
        CloseWindow();
        return 0;
    }

    /// <summary>This program's own launcher (not the dotnet host when run through "dotnet run" or "dotnet X.dll").</summary>
    private static string SelfPath()
    {
        var launcher = Path.ChangeExtension(typeof(Program).Assembly.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        return File.Exists(launcher) ? launcher : Environment.ProcessPath!;
    }

    private static string? Value(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[(sorted.Count - 1) / 2];
    }
}
