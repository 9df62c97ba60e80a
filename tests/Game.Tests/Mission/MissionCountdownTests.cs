using Game.Session.Lifecycle;

namespace Game.Tests.Mission;

public class MissionCountdownTests
{
    [Theory]
    [InlineData(2f, 5.4f, "02:05")]
    [InlineData(12f, 30.2f, "12:30")]
    [InlineData(0f, 9.99f, "00:09")]
    [InlineData(1f, 10f, "01:10")]
    [InlineData(0f, -0.01f, "00:00")]
    [InlineData(3f, -0.5f, "03:00")]
    public void Read_out_pads_both_parts_and_never_shows_negative_seconds(float minutes, float seconds, string expected) =>
        Assert.Equal(expected, MissionCountdown.ReadOut(minutes, seconds));

    [Fact]
    public void Spent_minute_rolls_over_to_59_in_a_frame_of_its_own()
    {
        float seconds = 0.01f, minutes = 1;
        bool alarm = false;

        var crossing = MissionCountdown.Advance(ref seconds, ref minutes, ref alarm, 0.02f);
        Assert.Equal("01:00", crossing.ReadOut);

        var rollOver = MissionCountdown.Advance(ref seconds, ref minutes, ref alarm, 0.02f);
        Assert.Null(rollOver.ReadOut);
        Assert.Equal((59f, 0f), (seconds, minutes));

        var next = MissionCountdown.Advance(ref seconds, ref minutes, ref alarm, 0.02f);
        Assert.Equal("00:58", next.ReadOut);
        Assert.False(next.TimeOver || next.SoundAlarm);
    }

    [Fact]
    public void Last_minute_sounds_the_alarm_once_then_ends_at_zero()
    {
        float seconds = 10.15f, minutes = 0;
        bool alarm = false;
        var steps = new List<CountdownStep>();
        while (steps.Count < 1000 && (steps.Count == 0 || !steps[^1].TimeOver))
            steps.Add(MissionCountdown.Advance(ref seconds, ref minutes, ref alarm, 0.1f));

        Assert.Equal([1], steps.Select((s, i) => (s, i)).Where(p => p.s.SoundAlarm).Select(p => p.i));
        Assert.Equal("00:00", steps[^1].ReadOut);
        Assert.True(steps[^1].TimeOver);
        Assert.Equal(1, steps.Count(s => s.TimeOver));
    }

    [Fact]
    public void Limit_given_in_whole_minutes_ends_with_the_plain_read_out()
    {
        float seconds = 0, minutes = 0;
        bool alarm = false;
        var step = MissionCountdown.Advance(ref seconds, ref minutes, ref alarm, 0.016f);
        Assert.Equal(new CountdownStep("0:00", SoundAlarm: true, TimeOver: true), step);
    }
}
