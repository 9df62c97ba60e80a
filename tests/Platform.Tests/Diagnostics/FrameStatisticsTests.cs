/*
 * Checks the frame time record: quantiles over whole frames, medians per phase, the frame rate,
 * the CSV output and growth. Each Record call adds one frame as four phase times in milliseconds,
 * and a frame's total is their sum.
 */
using Platform.Diagnostics;

namespace Platform.Tests.Diagnostics;

public sealed class FrameStatisticsTests
{
    private readonly FrameStatistics stats = new();

    [Fact]
    public void Quantiles_are_of_whole_frames_by_nearest_rank()
    {
        // Totals 1..100 ms, recorded out of order and split over the phases.
        for (int i = 100; i >= 1; i--) stats.Record(i * 0.1, i * 0.4, i * 0.2, i * 0.3);

        Assert.Equal(100, stats.Count);
        // Nearest rank picks a recorded value: rank 0.5 * 100 = 50 is the 50 ms frame, with no
        // averaging towards 51.
        Assert.Equal(50, stats.Quantile(0.5), 6);
        Assert.Equal(99, stats.Quantile(0.99), 6);
        Assert.Equal(100, stats.Quantile(1), 6);
        Assert.Equal(1, stats.Quantile(0), 6);
        // The totals add up to 5050 ms, so the rate is frames over total time, not a mean of
        // single rates.
        Assert.Equal(100 * 1000 / 5050.0, stats.FramesPerSecond(), 6);
        // World drawing takes 0.4 of each frame, so its median is 0.4 * 50 = 20.
        Assert.Equal(20, stats.PhaseMedian(FramePhase.WorldDraw), 6);
    }

    [Fact]
    public void A_frame_recorded_after_a_quantile_counts_in_the_next()
    {
        stats.Record(1, 0, 0, 0);
        Assert.Equal(1, stats.Quantile(0.99));
        stats.Record(9, 0, 0, 0);
        // The earlier quantile must not leave a stale result behind: of two frames, rank 2 is now
        // the 9.
        Assert.Equal(9, stats.Quantile(0.99));
    }

    [Fact]
    public void No_frames_read_as_zero_and_the_summary_still_prints()
    {
        Assert.Equal(0, stats.Quantile(0.5));
        Assert.Equal(0, stats.FramesPerSecond());
        Assert.StartsWith("frames 0: median 0.00 ms", stats.Summary());
    }

    [Fact]
    public void The_file_holds_a_row_per_frame_with_every_phase_and_the_total()
    {
        stats.Record(1.5, 2.25, 0.125, 4);
        stats.Record(0.5, 1, 1, 1);
        var writer = new StringWriter();

        stats.WriteCsv(writer);

        var rows = writer.ToString().Split(writer.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // Rows count frames from 1, whereas Phase counts from 0. The first total is 1.5 + 2.25 +
        // 0.125 + 4 = 7.875.
        Assert.Equal(["frame,engine_ms,world_draw_ms,interface_draw_ms,present_ms,total_ms", "1,1.500,2.250,0.125,4.000,7.875", "2,0.500,1.000,1.000,1.000,3.500"], rows);
    }

    [Fact]
    public void Room_grows_past_the_preallocated_frames()
    {
        for (int i = 0; i < 70_000; i++) stats.Record(i, 0, 0, 0);

        Assert.Equal(69_999, stats.Phase(69_999, FramePhase.Engine));
        // The bound is the number of recorded frames, whatever room has been set aside beyond it.
        Assert.Throws<ArgumentOutOfRangeException>(() => stats.Phase(70_000, FramePhase.Engine));
    }
}
