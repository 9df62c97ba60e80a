using Game.Save;
using Game.Services;
using Game.Session.Lifecycle;
using Game.Tests.Scenes;

namespace Game.Tests.Mission;

/// <summary>The end screens' video offers on a machine where neither ad network has a video, and their rewards when one is earned.</summary>
public class NavigationRewardTests
{
    private const int MissionThreeReward = 500;

    [Theory]
    [InlineData("failed")]
    [InlineData("time over")]
    public void Skip_without_a_video_completes_the_mission_once_and_pays(string ending)
    {
        using var run = MissionRun.Story(3, unlocked: 3);
        run.Confirm();
        if (ending == "failed") run.Session.LevelFailed(); else run.Session.TimeFailed();
        var session = run.Session;

        run.Click(run.ButtonOn(session.screens.levelFailScreen, "SkipLevel"));

        // One end card, the completion's, reading as skipped, with nothing won to double.
        Assert.False(run.Shows(session.screens.levelFailScreen));
        Assert.True(run.Shows(session.screens.levelCompletedScreen));
        var texts = session.screens.levelCompletedScreen!.GetComponentsInChildren<Platform.UI.Text>(includeInactive: true);
        Assert.Equal(Game.Screens.CompletionHeading.SkippedTitle, texts.Single(t => t.GameObject.Name == "Title").text);
        Assert.False(run.Shows(session.screens.doubleRewardBtn));
        Assert.True(session.Skipped);
        Assert.Equal(0, session.Tally.Results!.Stars);
        Assert.Null(Game.Records.MissionRecords.Current.Of("mission 3"));
        Assert.Equal("Rewarded video can not loaded", session.screens.infoDialoge!.infoText!.text);
        Assert.Equal(MissionOutcome.Completed, session.Outcome);
        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
        Assert.Equal(4, PlayerPrefsManager.GetLevelsOfStory_One());
        Assert.Contains(run.Reports, r => r.Contains("level_complete"));
        Assert.Empty(AdsManager.instance!.rewardedSuccess);

        session.GetComponent<Game.Services.EndScreenOffers>()!.SkipTheLevel(); // a reward reported late for the same video
        run.Click(run.ButtonOn(session.screens.infoDialoge.GameObject, "Ok"));

        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
        Assert.Single(run.Reports, r => r.Contains("level_complete"));
        Assert.False(run.Shows(session.screens.levelFailScreen));
        Assert.True(run.Shows(session.screens.levelCompletedScreen));
    }

    [Fact]
    public void Double_reward_without_a_video_says_so_and_registers_nothing()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.Session.LevelCompleted();

        run.Click(run.ButtonOn(run.Session.screens.levelCompletedScreen, "DoubleReward"));

        Assert.Equal("Video Failed to load", run.Session.screens.infoDialoge!.infoText!.text);
        Assert.Empty(AdsManager.instance!.rewardedSuccess);
        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
        Assert.True(run.Shows(run.Session.screens.doubleRewardBtn));
    }

    [Theory]
    [InlineData("story", 0, 2 * MissionThreeReward)]
    [InlineData("prisoner", 12, 620 + 500)] // the kills' bonus was paid with the completion; the video pays the base again
    public void Earned_double_reward_pays_the_base_once_more_only_once_and_shows_what_was_paid(string mode, int kills, int paid)
    {
        using var run = mode == "story" ? MissionRun.Story(3) : MissionRun.Endless(Game.Session.Loading.EndlessMode.Prisoner);
        run.Confirm();
        run.Session.survivalCounter = kills;
        run.Session.LevelCompleted();
        var ads = AdsManager.instance!;
        // The button pressed twice with a video each time, both watched through before the reward arrives.
        ads.rewardedSuccess.Add(run.Offers.DoubleTheReward);
        ads.rewardedSuccess.Add(run.Offers.DoubleTheReward);

        ads.OnUserEarnedReward();

        Assert.Equal(paid, PlayerPrefsManager.GetCash());
        Assert.Equal("Cash earned : " + paid, run.Session.screens.currentEarnedCash!.text);
        Assert.False(run.Shows(run.Session.screens.doubleRewardBtn));
        Assert.Equal("Doubled the reward", run.Session.screens.infoDialoge!.infoText!.text);
        Assert.Empty(ads.rewardedSuccess);
    }

    [Fact]
    public void A_reward_for_a_mission_that_was_left_pays_nothing()
    {
        using var run = MissionRun.Story(3);
        run.Confirm();
        run.Session.LevelCompleted();
        AdsManager.instance!.rewardedSuccess.Add(run.Offers.DoubleTheReward);
        run.Click(run.ButtonOn(run.Session.screens.levelCompletedScreen, "Retry"));
        run.Host.RunUntil(() => run.Shows(GameStateManager.instance?.screens.gameObjectiveScreen));

        AdsManager.instance!.OnUserEarnedReward();

        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
    }
}
