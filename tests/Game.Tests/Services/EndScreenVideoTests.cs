using Game.Menus.TopBar;
using Game.Menus;
using Game.Save;
using Game.Scenes;
using Game.Screens;
using Game.Services.Networks;
using Game.Services;
using Game.Session.Lifecycle;
using Game.Tests.Mission;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;
using static Game.Tests.Services.AdsPlay;

namespace Game.Tests.Services;

/// <summary>The end screens' rewarded videos with both test networks serving: doubling the reward and skipping a failed mission.</summary>
public class EndScreenVideoTests
{
    private const int MissionThreeReward = 500;

    private static MissionRun CompletedMissionThree()
    {
        // A player who has given a name, so the menus open without the name prompt over them.
        var run = MissionRun.Story(3, unlocked: 3, () => PlayerPrefsManager.SetIsPlayerNameSet(3), TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        run.Confirm();
        run.Session.LevelCompleted();
        return run;
    }

    [Fact]
    public void A_double_reward_video_watched_to_its_end_pays_the_reward_once_more()
    {
        using var run = CompletedMissionThree();
        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());

        run.Click(run.ButtonOn(run.Session.screens.levelCompletedScreen, "DoubleReward"));
        Assert.Equal(MobileAds.NetworkName, ShownAd().Show.Network);
        run.Host.Input.PressKey(KeyCode.Return); // the end screen's Next key, while the ad covers the screen
        run.Run(2);
        run.Host.Input.ReleaseKey(KeyCode.Return);
        Assert.False(run.Shows(run.Session.screens.loading), "a key under the ad presses nothing");
        run.Host.WatchAndClose();

        Assert.Equal(2 * MissionThreeReward, PlayerPrefsManager.GetCash());
        Assert.Equal("Doubled the reward", run.Session.screens.infoDialoge!.infoText!.text);
        Assert.Equal("Cash earned : 1000", run.Session.screens.currentEarnedCash!.text);
        Assert.False(run.Shows(run.Session.screens.doubleRewardBtn));
    }

    [Fact]
    public void A_first_network_rewarded_ad_still_loading_is_chosen_over_a_ready_second_network_video_and_shows_nothing()
    {
        using var run = MissionRun.Story(3, unlocked: 3, ads: TestAdSettings.Instant() with { FirstNetworkLoadSeconds = 3600 });
        run.Host.WaitForFirstNetwork();
        run.Confirm();
        run.Session.LevelCompleted();
        var loading = Ads.rewardedAd;
        Assert.True(Ads.IsVideoNetRewardedAdAvailable());

        run.Click(run.ButtonOn(run.Session.screens.levelCompletedScreen, "DoubleReward"));

        Assert.Empty(TestAdScreen.Open());
        Assert.False(run.Shows(run.Session.screens.infoDialoge!.infoDialogeMenu), "no message");
        Assert.Equal([run.Offers.DoubleTheReward], Ads.rewardedSuccess);
        Assert.NotSame(loading, Ads.rewardedAd);
        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
    }

    [Fact]
    public void A_skip_with_a_video_completes_the_mission_at_once_and_the_watched_video_pays_nothing_more()
    {
        using var run = MissionRun.Story(3, unlocked: 3, ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        run.Confirm();
        run.Session.LevelFailed();

        run.Click(run.ButtonOn(run.Session.screens.levelFailScreen, "SkipLevel"));
        Assert.Equal(MissionOutcome.Completed, run.Session.Outcome);
        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
        run.Host.WatchAndClose();

        Assert.Equal(MissionThreeReward, PlayerPrefsManager.GetCash());
        Assert.Equal(4, PlayerPrefsManager.GetLevelsOfStory_One());
        Assert.Single(run.Reports, r => r.Contains("level_complete"));
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
    }

    [Fact]
    public void A_double_reward_video_closed_early_then_next_then_free_coins_in_the_menus_pays_100_once_and_nothing_else()
    {
        using var run = CompletedMissionThree();
        run.Click(run.ButtonOn(run.Session.screens.levelCompletedScreen, "DoubleReward"));
        run.Host.CloseAtOnce();
        Assert.Single(Ads.rewardedSuccess);

        run.Click(run.ButtonOn(run.Session.screens.levelCompletedScreen, "Next"));
        run.Host.RunUntil(() => run.Shows(GameStateManager.instance?.screens.gameObjectiveScreen));
        run.Host.CloseEveryAd(); // the interstitial between missions
        Assert.Empty(Ads.rewardedSuccess);
        run.Confirm();
        run.Session.PauseGame();
        run.Click(run.ButtonOn(run.Session.screens.gamePauseScreen, "MainMenu"));
        run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == MenusScene.Name);
        run.Host.CloseEveryAd();

        run.Click(ShownButton("FreeCoins"));
        run.Host.WatchAndClose();
        run.Run(2);

        Assert.Equal(MissionThreeReward + 100, PlayerPrefsManager.GetCash());
        Assert.Equal("600", Component.FindObjectOfType<TopBarScript>()!.cashText!.text);
        Assert.Equal("You received 100 coins", Component.FindObjectOfType<InfoDialoge>()!.infoText!.text);
        Assert.Empty(Ads.rewardedSuccess);
    }

    private static Button ShownButton(string name) =>
        Engine.Current.AllObjects.Where(o => o.Name == name && o.ActiveInHierarchy).Select(o => o.GetComponent<Button>()).First(b => b != null)!;
}
