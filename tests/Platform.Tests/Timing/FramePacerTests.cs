using Platform.Timing;

namespace Platform.Tests.Timing;

/// <summary>The frame pacer on a clock the test drives: even frames, no drift, a new rate at once.</summary>
public sealed class FramePacerTests
{
    private readonly FakeFrameClock clock = new();
    private readonly FramePacer pacer;

    public FramePacerTests() => pacer = new FramePacer(clock);

    /// <summary>Runs frames whose work takes <paramref name="work"/>(frame index) seconds; the clock when each frame's wait ended.</summary>
    private double[] Run(int frames, Func<int, double> work)
    {
        var ends = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(work(i));
            pacer.Wait();
            ends[i] = clock.Now;
        }
        return ends;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(240)]
    public void Frames_of_varying_work_end_evenly_spaced_and_do_not_drift_over_ten_thousand_frames(int fps)
    {
        pacer.FramesPerSecond = fps;
        double period = 1.0 / fps;
        var work = new System.Random(7);
        var ends = Run(10_000, _ => work.NextDouble() * period * 0.8);

        for (int i = 1; i < ends.Length; i++)
            Assert.InRange(ends[i] - ends[i - 1], period - 2 * FakeFrameClock.SpinStep, period + 2 * FakeFrameClock.SpinStep);
        Assert.Equal(9_999 * period, ends[^1] - ends[0], 4);
        // The processor rests through the wait but for its last margin.
        Assert.InRange(clock.Spun / ends.Length, 0, clock.SleepMargin + FakeFrameClock.SpinStep);
        Assert.True(clock.Slept > clock.Spun, $"slept {clock.Slept:0.000} s, spun {clock.Spun:0.000} s");
    }

    [Fact]
    public void A_frame_a_little_late_is_made_up_by_the_next_and_a_stall_restarts_the_schedule()
    {
        pacer.FramesPerSecond = 60;
        double period = 1.0 / 60;
        // Frame 10 overruns by half a period; frame 20 stalls for a third of a second.
        var ends = Run(40, i => i == 10 ? period * 1.5 : i == 20 ? 0.33 : period * 0.25);

        Assert.Equal(10 * period, ends[11] - ends[1], 4);   // the schedule holds across the late frame
        Assert.Equal(period * 1.5, ends[10] - ends[9], 4);   // it ended late, not waiting
        Assert.Equal(period * 0.5, ends[11] - ends[10], 4);  // the next one made it up
        Assert.Equal(0.33, ends[20] - ends[19], 4);
        for (int i = 21; i < 40; i++) Assert.Equal(period, ends[i] - ends[i - 1], 4);   // no burst of catch-up frames
    }

    [Fact]
    public void A_new_rate_applies_from_the_next_frame_and_unpaced_frames_never_wait()
    {
        pacer.FramesPerSecond = 60;
        Run(10, _ => 0.002);
        pacer.FramesPerSecond = 30;
        var at30 = Run(3, _ => 0.002);
        Assert.Equal(1.0 / 30, at30[1] - at30[0], 4);
        Assert.Equal(1.0 / 30, at30[2] - at30[1], 4);

        pacer.FramesPerSecond = 0;
        int sleeps = clock.Sleeps;
        var free = Run(5, _ => 0.002);
        Assert.Equal(sleeps, clock.Sleeps);
        Assert.Equal(0.002, free[4] - free[3], 9);

        pacer.FramesPerSecond = 240;
        var at240 = Run(3, _ => 0.001);
        Assert.Equal(1.0 / 240, at240[2] - at240[1], 4);
    }

    [Fact]
    public void A_period_that_means_nothing_leaves_frames_unpaced()
    {
        foreach (double bad in new[] { double.NaN, double.PositiveInfinity, -1, 0 })
        {
            pacer.Period = bad;
            Assert.Equal(0, pacer.Period);
            double before = clock.Now;
            pacer.Wait();
            Assert.Equal(before, clock.Now);
        }
    }
}
