using System.Diagnostics;
using Desktop;
using Desktop.Rendering;
using Desktop.Window;
using Platform.Core;
using static Raylib_cs.Raylib;

namespace RenderBench;

/// <summary>
/// Times whole frames (engine frame, drawing, buffer swap) of one path at a time and keeps, per
/// path, every timed frame, the processor time of all threads (the software renderer's workers
/// included) and the bytes this thread allocated.
/// </summary>
internal sealed class FrameBench(Engine engine, WorldRenderer world, GameWindow window)
{
    private sealed class PathRecord
    {
        public readonly List<double> Milliseconds = new();
        public double ProcessorMilliseconds;
        public long AllocatedBytes;
        public int DrawCalls;
    }

    private readonly Dictionary<bool, PathRecord> records = new() { [true] = new(), [false] = new() };
    private readonly Process self = Process.GetCurrentProcess();

    public void Warm(bool batched, int frames)
    {
        world.Batching = batched;
        for (int i = 0; i < frames; i++) Frame();
    }

    public void Measure(bool batched, int frames)
    {
        world.Batching = batched;
        var record = records[batched];
        self.Refresh();
        var processor = self.TotalProcessorTime;
        for (int i = 0; i < frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double ms = Frame();
            record.AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
            record.Milliseconds.Add(ms);
        }
        self.Refresh();
        record.ProcessorMilliseconds += (self.TotalProcessorTime - processor).TotalMilliseconds;
        record.DrawCalls = world.DrawCalls;
    }

    /// <summary>One whole frame in milliseconds.</summary>
    private double Frame()
    {
        long start = Stopwatch.GetTimestamp();
        engine.Frame(1f / 60f);
        BeginDrawing();
        world.Draw(window.Width, window.Height);
        EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public double Median(bool batched) => Percentile(records[batched].Milliseconds, 0.5);

    public void Report(bool batched, string name)
    {
        var r = records[batched];
        double median = Median(batched), p99 = Percentile(r.Milliseconds, 0.99);
        int frames = r.Milliseconds.Count;
        Console.WriteLine($"{name,-8} draw calls {r.DrawCalls,4}  median {median,6:0.00} ms ({1000 / median:0} fps)  p99 {p99,6:0.00} ms ({p99 / median:0.00}x median)"
            + $"  processor {r.ProcessorMilliseconds / frames,5:0.0} ms/frame  allocated {r.AllocatedBytes / (double)frames:0} B/frame");
    }

    private static double Percentile(List<double> ms, double q)
    {
        var sorted = ms.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];
    }
}
