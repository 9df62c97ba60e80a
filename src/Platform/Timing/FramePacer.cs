namespace Platform.Timing;

/// <summary>
/// Holds frames to a rate: after each frame <see cref="Wait"/> sleeps until a little before the
/// frame's end (the clock's <see cref="IFrameClock.SleepMargin"/>) and spins the rest, so frames are evenly spaced and the processor rests meanwhile.
/// Frame ends are laid on a fixed schedule (each one period after the last), so a frame a little
/// late is made up by the next ones and nothing drifts; one more than a whole period late starts
/// the schedule afresh instead of racing to catch up. A new rate applies from the next wait.
/// </summary>
public sealed class FramePacer
{
    private readonly IFrameClock clock;
    private double period;
    private double deadline;
    private bool scheduled;
    private int framesPerSecond;

    public FramePacer(IFrameClock clock) => this.clock = clock;

    /// <summary>Frames per second to hold to; 0 (or less) leaves frames unpaced.</summary>
    public int FramesPerSecond
    {
        get => framesPerSecond;
        set
        {
            int fps = Math.Max(0, value);
            if (fps == framesPerSecond) return;
            framesPerSecond = fps;
            Period = fps == 0 ? 0 : 1.0 / fps;
        }
    }

    /// <summary>Seconds between frame ends; 0 leaves frames unpaced. Setting a new one restarts the schedule.</summary>
    public double Period
    {
        get => period;
        set
        {
            double p = double.IsFinite(value) && value > 0 ? value : 0;
            if (p == period) return;
            period = p;
            scheduled = false;
        }
    }

    /// <summary>Waits until this frame's time is up (at once when unpaced or late).</summary>
    public void Wait()
    {
        if (period == 0) { scheduled = false; return; }
        double now = clock.Now;
        if (!scheduled) { deadline = now; scheduled = true; }
        deadline += period;
        if (now >= deadline)
        {
            if (now - deadline > period) deadline = now;
            return;
        }
        double margin = clock.SleepMargin, left;
        while ((left = deadline - clock.Now) > margin) clock.Sleep(left - margin);
        while (clock.Now < deadline) clock.Spin();
    }
}
