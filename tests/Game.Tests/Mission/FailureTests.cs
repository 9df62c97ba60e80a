using Game.Save;
using Game.Screens;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Timing;

namespace Game.Tests.Mission;

public class FailureTests
{
    [Theory]
    [InlineData("story", true)]
    [InlineData("prisoner", false)]
    [InlineData("zombie", false)]
    public void Failure_offers_the_skip_only_in_story_missions(string mode, bool skipShown)
    {
        using var run = mode switch
        {
            "prisoner" => MissionRun.Endless(EndlessMode.Prisoner),
            "zombie" => MissionRun.Endless(EndlessMode.Zombie),
            _ => MissionRun.Story(4),
        };
        run.Confirm();
        run.Session.LevelFailed();

        Assert.True(run.Shows(run.Session.screens.levelFailScreen), mode);
        Assert.Equal(skipShown, run.Shows(run.Session.screens.skipfailedButton));
        Assert.False(run.Shows(run.Session.screens.timesUpText!.GameObject));
        Assert.Equal(GameStateManager.EndScreenTimeScale, Time.TimeScale);
        Assert.Equal($"Milestone Failed_Level_{PlayerPrefsManager.GetCurrentLevelOfStoryOne() + 1}", run.Reports[^1]);
    }

    [Theory]
    [InlineData(false, 1f)] // a rule's failure near-stops time: the ring stays full
    [InlineData(true, 0f)]  // time over leaves the game running: it empties in five seconds
    public void The_failure_screens_ring_empties_only_where_time_runs_and_its_tip_line_is_blank(bool timeOver, float fillAfterSixSeconds)
    {
        using var run = MissionRun.Story(4);
        int raised = 0;
        void Count() => raised++;
        LeveFailWaitRadial.Radial += Count;
        try
        {
            run.Confirm();
            if (timeOver) (run.Session.minutes, run.Session.seconds) = (0, 0.05f);
            else run.Session.LevelFailed();
            run.Run(10);
            var screen = run.Session.screens.levelFailScreen!;
            var ring = screen.GetComponent<LeveFailWaitRadial>()!.radial!;
            Assert.True(run.Shows(ring.GameObject));
            Assert.InRange(ring.fillAmount, 0.9f, 1f);
            Assert.Equal(" ", screen.GetComponentInChildren<Tips>()!.text!.text);

            run.Run(6 * 60);
            Assert.Equal(fillAfterSixSeconds, ring.fillAmount, 3);
            Assert.Equal(timeOver ? 1 : 0, raised);
        }
        finally
        {
            LeveFailWaitRadial.Radial -= Count;
        }
    }

    [Fact]
    public void Delayed_failure_before_a_later_completion_wins_and_the_completion_never_pays()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.Session.LevelCompleted(4);
        run.Session.LevelFailed(3);
        run.RunGame(3.05f);
        Assert.True(run.Shows(run.Session.screens.levelFailScreen));

        Time.TimeScale = 1; // as if something woke the scene: the pending completion comes due
        run.RunGame(2);

        Assert.False(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(0, PlayerPrefsManager.GetCash());
        Assert.DoesNotContain(run.Reports, r => r.Contains("level_complete"));
    }

    [Fact]
    public void Completion_requested_after_time_over_is_ignored()
    {
        using var run = MissionRun.Story(2);
        run.Confirm();
        run.Session.minutes = 0;
        run.Session.seconds = 0.5f;
        run.RunGame(1);
        Assert.Equal(MissionOutcome.TimeOver, run.Session.Outcome);

        run.Session.LevelCompleted(1);
        run.RunGame(2);

        Assert.False(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(0, PlayerPrefsManager.GetCash());
    }

    [Fact]
    public void Second_completion_pays_nothing_more()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.Session.LevelCompleted();
        run.Session.LevelCompleted();
        run.Session.LevelFailed();

        Assert.Equal(500, PlayerPrefsManager.GetCash());
        Assert.Single(run.Reports, r => r.Contains("level_complete"));
        Assert.DoesNotContain(run.Reports, r => r.Contains("level_fail"));
        Assert.False(run.Shows(run.Session.screens.levelFailScreen));
    }

    [Fact]
    public void Skip_reward_completes_a_failed_mission_once()
    {
        using var run = MissionRun.Story(5, unlocked: 5);
        run.Confirm();
        run.Session.LevelFailed();

        run.Session.CompleteSkippedLevel();
        run.Session.CompleteSkippedLevel();

        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(650, PlayerPrefsManager.GetCash());
        Assert.Equal(6, PlayerPrefsManager.GetLevelsOfStory_One());
    }
}
