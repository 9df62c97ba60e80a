using Game.Services.Networks;

namespace Game.Tests.Services;

public class AdCountdownTests
{
    [Theory]
    [InlineData(0.0, "Reward in 5 s", false)]
    [InlineData(0.8, "Reward in 5 s", false)]
    [InlineData(1.0, "Reward in 4 s", false)]
    [InlineData(4.99, "Reward in 1 s", false)]
    [InlineData(5.0, "Reward in 0 s", true)]
    [InlineData(60.0, "Reward in 0 s", true)]
    public void The_read_out_counts_whole_seconds_left_rounded_up(double elapsed, string readout, bool ranOut)
    {
        var countdown = new AdCountdown(startedAt: 100, seconds: 5, "Reward in ");
        double now = 100 + elapsed;

        Assert.Equal(readout, countdown.ReadoutFor(countdown.WholeSecondsLeft(now)));
        Assert.Equal(ranOut, countdown.HasRunOut(now));
    }
}
