using Game.Session.Lifecycle;
using Game.Tests.Scenes;
using Platform.Audio;
using Platform.Timing;

namespace Game.Tests.Mission;

public class CountdownInPlayTests
{
    [Fact]
    public void Countdown_waits_for_the_briefing_then_runs_from_the_full_limit()
    {
        using var run = MissionRun.Story(1);
        run.RunGame(2);
        Assert.Equal((30f, 1f), (run.Session.seconds, run.Session.minutes));
        Assert.False(run.Session.screens.timeBar!.ActiveSelf);

        run.Confirm();

        Assert.True(run.Shows(run.Session.screens.timeBar));
        Assert.Equal("01:29", run.Session.screens.timeText!.text);
        Assert.True(GameStateManager.isGameRunning);
    }

    [Fact]
    public void Last_minute_rolls_over_sounds_the_alarm_once_and_ends_in_time_over()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Session.minutes = 1;
        run.Session.seconds = 0.05f;
        var readOuts = new List<string>();
        for (int i = 0; i < 2000 && !run.Shows(run.Session.screens.levelFailScreen); i++)
        {
            run.Run(1, 0.1f);
            readOuts.Add(run.Session.screens.timeText!.text);
        }

        Assert.Equal(["01:00", "01:00", "00:58"], readOuts.Take(3));
        Assert.DoesNotContain(readOuts, r => r.Contains('-'));
        Assert.Equal([AudioSynth.Alarm.Name, AudioSynth.LoseSting.Name], run.Heard);
        Assert.Equal("00:00", run.Session.screens.timeText!.text);
        Assert.True(run.Shows(run.Session.screens.timesUpText!.GameObject));
        Assert.Equal("Time Over.", run.Session.screens.timesUpText!.text);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(MissionOutcome.TimeOver, run.Session.Outcome);
    }

    [Fact]
    public void Frame_that_crosses_zero_shows_zero_seconds()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Session.minutes = 2;
        run.Session.seconds = 0.01f;
        run.Run(1, 0.05f);
        Assert.Equal("02:00", run.Session.screens.timeText!.text);
    }

    [Fact]
    public void Mission_without_a_limit_never_shows_the_countdown()
    {
        using var park = MissionRun.Story(3);
        park.Confirm();
        park.RunGame(5);

        Assert.False(park.Shows(park.Session.screens.timeBar));
        Assert.Equal((59f, 0f), (park.Session.seconds, park.Session.minutes));
    }
}
