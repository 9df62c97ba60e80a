using System.Diagnostics;
using System.Runtime.InteropServices;
using Platform.Timing;

namespace Desktop.Window;

/// <summary>
/// The machine's monotonic clock for the frame pacer. On Linux a sleep is a nanosleep, good to a
/// few tens of microseconds, so little of a wait is spun; elsewhere sleeps are whole milliseconds.
/// </summary>
internal sealed partial class SystemFrameClock : IFrameClock
{
    private readonly bool fineSleep = OperatingSystem.IsLinux();

    public double Now => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    // A loaded machine wakes a sleeper late by a few hundred microseconds at times.
    public double SleepMargin => fineSleep ? 0.0006 : 0.0015;

    public void Sleep(double seconds)
    {
        if (!(seconds > 0)) return;
        if (!fineSleep)
        {
            Thread.Sleep(Math.Max(1, (int)(seconds * 1000)));
            return;
        }
        long ns = (long)(seconds * 1e9);
        var span = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        NanoSleep(ref span, IntPtr.Zero);   // woken early by a signal: the pacer sleeps again
    }

    public void Spin() => Thread.SpinWait(32);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(ref TimeSpec request, IntPtr remaining);
}
