using Desktop.Rendering;
using Desktop.Window;
using Desktop;
using Platform.Core;
using static Raylib_cs.Raylib;

namespace RenderBench;

/// <summary>
/// Frame time of the world renderer on one scene, with static geometry merged and moving meshes
/// instanced ("batched") against one draw call per object in the same passes ("naive"), the two
/// alternated in rounds within one run so both see the same machine. Both paths are warmed up
/// first (compiled code, shader builds, merged meshes), then every timed frame of the rounds counts
/// towards the median and the 99th percentile. Run under a virtual display:
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RenderBench
/// With "--missions" it measures the real missions instead, busiest first, at quality levels 0, 3
/// and 5 through the scope and at 0 in the open view, beside a bare window (the five busiest;
/// "--count N" or "--all" for more; "--against PATH" alternates every run with another build's
/// RenderBench, for before and after in one run). With "--paced" it measures the processor at the
/// default frame limit instead: the menus, a briefing and the two busiest missions ("--count N"),
/// scoped and open, beside a bare window paced the same way; "--paced --passes" adds the processor
/// of each pass of those frames (each pass then waits for its pixels, so the passes do not overlap),
/// and the busiest mission scoped with the spotter inset on. With "--crowd" it measures mission 13's
/// square with a crowd of 500 against the square as it is ("--rounds N", default 3; "--people N" for another crowd; "--against PATH" beside another build).
/// </summary>
public static class Program
{
    private const int WarmupFramesEach = 120, Rounds = 8, RoundWarmupFrames = 15, MeasuredFrames = 60;

    /// <summary>
    /// Optional arguments: width and height of the window (default 1280 720); "--screenshot PREFIX"
    /// instead saves PREFIX-batched.png and PREFIX-naive.png of one moment after the warm-up.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Contains("--child")) return Child(args);
        if (args.Contains("--paced")) return MissionBench.Paced(Value(args, "--count") ?? 2, Text(args, "--against"), args.Contains("--passes"));
        if (args.Contains("--crowd")) return CrowdBench.Run(Value(args, "--rounds") ?? 3, Value(args, "--people"), Text(args, "--against"));
        if (args.Contains("--missions")) return MissionBench.Run(args.Contains("--all") ? int.MaxValue : Value(args, "--count") ?? 5, Text(args, "--against"));
        var positional = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var options = new LaunchOptions
        {
            Width = positional.Length > 0 ? int.Parse(positional[0], System.Globalization.CultureInfo.InvariantCulture) : 1280,
            Height = positional.Length > 1 ? int.Parse(positional[1], System.Globalization.CultureInfo.InvariantCulture) : 720,
        };
        int shot = Array.IndexOf(args, "--screenshot");
        using var engine = new Engine(new EngineOptions { ScreenWidth = options.Width, ScreenHeight = options.Height });
        using var window = new GameWindow(options);
        SetTargetFPS(0);
        using var pictures = new RenderTargetCache();
        using var world = new WorldRenderer(pictures);
        engine.Scenes.SetBuildList([BenchScene.Definition()]);
        engine.Scenes.LoadImmediately(0);

        var bench = new FrameBench(engine, world, window);
        foreach (bool batched in new[] { true, false }) bench.Warm(batched, WarmupFramesEach);
        if (shot >= 0 && shot + 1 < args.Length) return SaveScreenshots(world, window, args[shot + 1]);

        for (int round = 0; round < Rounds; round++)
            foreach (bool batched in new[] { true, false })
            {
                bench.Warm(batched, RoundWarmupFrames);
                bench.Measure(batched, MeasuredFrames);
            }
        Console.WriteLine($"{Rounds} rounds of {RoundWarmupFrames} warm-up and {MeasuredFrames} timed frames per path, after {WarmupFramesEach} warm-up frames each");
        bench.Report(true, "batched");
        bench.Report(false, "naive");
        Console.WriteLine($"batched / naive median: {bench.Median(true) / bench.Median(false):0.00}");
        return 0;
    }

    /// <summary>One run of the missions mode, in a process of its own.</summary>
    private static int Child(string[] args)
    {
        bool paced = args.Contains("--paced");
        MissionRun.Shot = Text(args, "--screenshot");
        Desktop.Diagnostics.PassTimes.Enabled = args.Contains("--passes");
        if (args.Contains("--bare-window")) return MissionRun.BareWindow(paced);
        if (args.Contains("--menus")) return MissionRun.Menus(paced);
        int quality = Value(args, "--quality") ?? 0;
        int mode = Array.IndexOf(args, "--mode");
        bool open = args.Contains("--open"), briefing = args.Contains("--briefing"), spotter = args.Contains("--spotter");
        if (mode >= 0) return MissionRun.Mission(null, Enum.Parse<Game.Session.Loading.EndlessMode>(args[mode + 1]), quality, open, briefing, paced, spotter);
        return MissionRun.Mission(Value(args, "--mission"), null, quality, open, briefing, paced, spotter, Value(args, "--crowd") ?? 0);
    }

    private static string? Text(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    private static int? Value(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    /// <summary>The same moment drawn by both paths, with no engine frame between them.</summary>
    private static int SaveScreenshots(WorldRenderer world, GameWindow window, string prefix)
    {
        foreach (bool batched in new[] { true, false })
        {
            world.Batching = batched;
            BeginDrawing();
            world.Draw(window.Width, window.Height);
            var path = $"{prefix}-{(batched ? "batched" : "naive")}.png";
            var problem = Screenshot.Save(path);
            EndDrawing();
            if (problem is not null) { Console.Error.WriteLine(problem); return 1; }
            Console.WriteLine($"saved {path}");
        }
        return 0;
    }
}
