using System.Runtime.InteropServices;

namespace Desktop.Diagnostics;

/// <summary>
/// Processor time of all the process's threads spent in each pass of a frame, for the render
/// benchmark. Off, a mark costs one test. On, each mark hands what was queued to the rasteriser
/// and waits for it to finish, so a pass's pixels are counted in that pass (the software renderer
/// shades them on worker threads); the passes then no longer overlap, so a frame's wall time grows.
/// </summary>
internal static partial class PassTimes
{
    private const int ProcessClock = 2; // CLOCK_PROCESS_CPUTIME_ID
    private static readonly long[] Totals = new long[Enum.GetValues<FramePass>().Length];
    private static long last;

    public static bool Enabled { get; set; }

    /// <summary>Frames begun since the last <see cref="Reset"/>.</summary>
    public static int Frames { get; private set; }

    public static void Reset()
    {
        Array.Clear(Totals);
        Frames = 0;
    }

    public static void BeginFrame()
    {
        if (!Enabled) return;
        Frames++;
        last = Now();
    }

    /// <summary>Counts the processor time since the last mark towards <paramref name="pass"/>, once what was drawn is finished.</summary>
    public static void Mark(FramePass pass)
    {
        if (!Enabled) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Rendering.GlNative.Finish();
        long now = Now();
        Totals[(int)pass] += now - last;
        last = now;
    }

    /// <summary>Milliseconds of processor per frame in each pass, as "name=ms" pairs.</summary>
    public static string Summary()
    {
        var parts = new List<string>();
        foreach (var pass in Enum.GetValues<FramePass>())
            parts.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{pass}={Totals[(int)pass] / 1e6 / Math.Max(1, Frames):0.00}"));
        return string.Join(' ', parts);
    }

    private static long Now()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ProcessClock, out var t) == 0) return t.Seconds * 1_000_000_000 + t.Nanoseconds;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime.Ticks * 100;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
