namespace Platform.Diagnostics;

/// <summary>
/// Every timed frame's phases in milliseconds, kept for the run, with the median, 99th percentile
/// and frame rate of whole frames. Recording allocates nothing until the preallocated room fills
/// (about 18 minutes at 60 fps), then grows like a list.
/// </summary>
public sealed class FrameStatistics
{
    public const int PhaseCount = 4;
    private const int InitialFrames = 1 << 16;

    private double[] phases = new double[InitialFrames * PhaseCount];
    private double[]? sorted;

    /// <summary>Frames recorded so far.</summary>
    public int Count { get; private set; }

    /// <summary>Adds one frame; each phase in milliseconds.</summary>
    public void Record(double engineMs, double worldMs, double interfaceMs, double presentMs)
    {
        if ((Count + 1) * PhaseCount > phases.Length) Array.Resize(ref phases, phases.Length * 2);
        int at = Count * PhaseCount;
        phases[at] = engineMs;
        phases[at + 1] = worldMs;
        phases[at + 2] = interfaceMs;
        phases[at + 3] = presentMs;
        Count++;
        sorted = null;
    }

    public double Phase(int frame, FramePhase phase)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(frame, Count);
        return phases[frame * PhaseCount + (int)phase];
    }

    /// <summary>A whole frame: the sum of its phases.</summary>
    public double Total(int frame)
    {
        double sum = 0;
        for (int p = 0; p < PhaseCount; p++) sum += Phase(frame, (FramePhase)p);
        return sum;
    }

    /// <summary>The whole-frame time at quantile <paramref name="q"/> (0.5 the median, 0.99 the 99th percentile), nearest rank; 0 with no frames.</summary>
    public double Quantile(double q)
    {
        if (Count == 0) return 0;
        var totals = SortedTotals();
        int rank = (int)Math.Ceiling(Math.Clamp(q, 0, 1) * Count) - 1;
        return totals[Math.Clamp(rank, 0, Count - 1)];
    }

    /// <summary>The median of one phase alone.</summary>
    public double PhaseMedian(FramePhase phase)
    {
        if (Count == 0) return 0;
        var values = new double[Count];
        for (int i = 0; i < Count; i++) values[i] = Phase(i, phase);
        Array.Sort(values);
        return values[(Count - 1) / 2];
    }

    /// <summary>Frames per second over the recorded frames (frames over the sum of their times).</summary>
    public double FramesPerSecond()
    {
        double ms = 0;
        for (int i = 0; i < Count; i++) ms += Total(i);
        return ms > 0 ? Count * 1000 / ms : 0;
    }

    /// <summary>One line for the end of a run: frames, median, 99th percentile, frame rate and each phase's median.</summary>
    public string Summary()
    {
        double median = Quantile(0.5), p99 = Quantile(0.99);
        var ic = System.Globalization.CultureInfo.InvariantCulture;
        return string.Create(ic, $"frames {Count}: median {median:0.00} ms, p99 {p99:0.00} ms ({(median > 0 ? p99 / median : 0):0.00}x median), {FramesPerSecond():0.0} fps; ")
            + string.Create(ic, $"phase medians: engine {PhaseMedian(FramePhase.Engine):0.00}, world draw {PhaseMedian(FramePhase.WorldDraw):0.00}, ")
            + string.Create(ic, $"interface draw {PhaseMedian(FramePhase.InterfaceDraw):0.00}, present {PhaseMedian(FramePhase.Present):0.00} ms");
    }

    /// <summary>Every frame as a CSV row (frame number, the four phases and the total, in milliseconds), under a header row.</summary>
    public void WriteCsv(TextWriter writer)
    {
        var ic = System.Globalization.CultureInfo.InvariantCulture;
        writer.WriteLine("frame,engine_ms,world_draw_ms,interface_draw_ms,present_ms,total_ms");
        for (int i = 0; i < Count; i++)
            writer.WriteLine(string.Create(ic, $"{i + 1},{Phase(i, FramePhase.Engine):0.000},{Phase(i, FramePhase.WorldDraw):0.000},{Phase(i, FramePhase.InterfaceDraw):0.000},{Phase(i, FramePhase.Present):0.000},{Total(i):0.000}"));
    }

    private double[] SortedTotals()
    {
        if (sorted is { } s) return s;
        s = new double[Count];
        for (int i = 0; i < Count; i++) s[i] = Total(i);
        Array.Sort(s);
        return sorted = s;
    }
}
