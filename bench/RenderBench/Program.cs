using System.Diagnostics;
using Desktop;
using Desktop.Rendering;
using Platform;
using static Raylib_cs.Raylib;

namespace RenderBench;

/// <summary>
/// Frame time of the world renderer on one scene, with static geometry merged and moving meshes
/// instanced ("batched") against one draw call per object ("naive"), the two alternated in rounds
/// within one run so both see the same machine. Run under a virtual display:
/// xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/RenderBench
/// </summary>
public static class Program
{
    private const int Rounds = 8, WarmupFrames = 15, MeasuredFrames = 60;

    /// <summary>Optional arguments: width and height of the window (default 1280 720).</summary>
    public static int Main(string[] args)
    {
        var options = new LaunchOptions
        {
            Width = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 1280,
            Height = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 720,
        };
        using var engine = new Engine(new EngineOptions { ScreenWidth = options.Width, ScreenHeight = options.Height });
        using var window = new GameWindow(options);
        SetTargetFPS(0);
        using var world = new WorldRenderer();
        engine.Scenes.SetBuildList([BenchScene.Definition()]);
        engine.Scenes.LoadImmediately(0);

        var times = new Dictionary<bool, List<double>> { [true] = new(), [false] = new() };
        var calls = new Dictionary<bool, int>();
        for (int round = 0; round < Rounds; round++)
            foreach (bool batched in new[] { true, false })
            {
                world.Batching = batched;
                for (int i = 0; i < WarmupFrames; i++) Frame(engine, world, window);
                for (int i = 0; i < MeasuredFrames; i++) times[batched].Add(Frame(engine, world, window));
                calls[batched] = world.DrawCalls;
            }
        Report("batched", times[true], calls[true]);
        Report("naive", times[false], calls[false]);
        double ratio = Median(times[true]) / Median(times[false]);
        Console.WriteLine($"batched / naive median: {ratio:0.00}");
        return 0;
    }

    /// <summary>One whole frame (engine, drawing, buffer swap) in milliseconds.</summary>
    private static double Frame(Engine engine, WorldRenderer world, GameWindow window)
    {
        var watch = Stopwatch.StartNew();
        engine.Frame(1f / 60f);
        double a = watch.Elapsed.TotalMilliseconds;
        BeginDrawing();
        world.Draw(window.Width, window.Height);
        double b = watch.Elapsed.TotalMilliseconds;
        EndDrawing();
        if (Environment.GetEnvironmentVariable("BENCH_SPLIT") is not null) Console.WriteLine($"engine {a:0.0} draw {b - a:0.0} swap {watch.Elapsed.TotalMilliseconds - b:0.0}");
        return watch.Elapsed.TotalMilliseconds;
    }

    private static void Report(string name, List<double> ms, int drawCalls)
    {
        double median = Median(ms), p99 = Percentile(ms, 0.99);
        Console.WriteLine($"{name,-8} draw calls {drawCalls,4}  median {median,6:0.00} ms ({1000 / median:0} fps)  p99 {p99,6:0.00} ms ({p99 / median:0.00}x median)");
    }

    private static double Median(List<double> ms) => Percentile(ms, 0.5);

    private static double Percentile(List<double> ms, double q)
    {
        var sorted = ms.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
    }
}
