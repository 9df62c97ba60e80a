using Game.Save;
using Game.Services;
using Game.Services.Networks;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Diagnostics;
using static Game.Tests.Services.AdsPlay;

namespace Game.Tests.Services;

/// <summary>Rewarded videos of both test networks as a free-coins button offers them: which network, what pays, what is left pending.</summary>
public class RewardedVideoTests
{
    /// <summary>The first network never finishes its set-up, so offers take the second network's route.</summary>
    private static readonly TestAdSettings SecondNetworkOnly = TestAdSettings.Instant() with { InitSeconds = 3600 };

    [Theory]
    [InlineData("watched", 100, 0)]
    [InlineData("closed early", 0, 1)]
    [InlineData("failed to play", 0, 1)]
    public void A_second_network_video_pays_only_when_finished(string how, int paid, int stillPending)
    {
        var settings = SecondNetworkOnly with { SecondNetworkShowFails = how == "failed to play" };
        using var run = MissionRun.Story(1, ads: settings);
        run.Run(1);
        var coins = CoinsOffer.Create();
        int cash = PlayerPrefsManager.GetCash();
        Assert.Null(Ads.rewardedAd);
        Assert.True(Ads.IsVideoNetRewardedAdAvailable());

        coins.GetFreeCoins();
        Assert.Equal(RewardedVideoType.ForCashMainMenu, Ads.rewardedVideoType);
        if (how == "watched") run.Host.WatchAndClose();
        else if (how == "closed early") run.Host.CloseAtOnce();
        else Assert.Empty(TestAdScreen.Open());

        Assert.Equal(cash + paid, PlayerPrefsManager.GetCash());
        Assert.Equal(stillPending, Ads.rewardedSuccess.Count);
        // A finished video leaves no stray debug line of the network's in the player's log.
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Message == "ssss");
    }

    [Fact]
    public void A_second_network_interstitial_watched_to_the_end_pays_a_pending_handler_nothing()
    {
        using var run = MissionRun.Story(1, ads: SecondNetworkOnly);
        run.Run(1);
        var coins = CoinsOffer.Create();
        coins.GetFreeCoins();
        run.Host.CloseAtOnce();
        run.Confirm();
        run.Session.LevelCompleted();
        int cash = PlayerPrefsManager.GetCash();

        InterstitialPacing.DisplayAds();
        Assert.Equal((VideoNet.NetworkName, "interstitial video"), (ShownAd().Show.Network, ShownAd().Show.Kind));
        run.Host.WatchAndClose();

        Assert.Equal(cash, PlayerPrefsManager.GetCash());
        Assert.Equal(RewardedVideoType.None, Ads.rewardedVideoType);
        Assert.Single(Ads.rewardedSuccess);
        Assert.Empty(coins.Messages);
    }

    [Fact]
    public void No_video_on_either_network_registers_nothing_and_says_so()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant(firstNetwork: true, secondNetwork: false) with { InitSeconds = 3600 });
        run.Run(1);
        var coins = CoinsOffer.Create();

        coins.GetFreeCoins();

        Assert.Equal(["No video found! Try again later."], coins.Messages);
        Assert.Empty(Ads.rewardedSuccess);
        Assert.Empty(TestAdScreen.Open());
    }

    [Fact]
    public void An_earned_reward_with_no_handler_does_nothing()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        int cash = PlayerPrefsManager.GetCash();

        Ads.ShowAdmobRewardedAd();
        run.Host.WatchAndClose();

        Assert.Equal(cash, PlayerPrefsManager.GetCash());
        Assert.Empty(Ads.rewardedSuccess);
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_earned_reward_skips_handlers_whose_owner_is_gone_logs_a_throwing_one_and_runs_the_rest()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        var coins = CoinsOffer.Create();
        var gone = CoinsOffer.Create();
        int cash = PlayerPrefsManager.GetCash();
        Ads.rewardedSuccess.Add(() => throw new InvalidOperationException("broken handler"));
        Component.Destroy(gone.GameObject);
        run.Run(1);
        Ads.rewardedSuccess.Add(gone.YesReward); // left behind as if its screen had not cleaned up

        coins.GetFreeCoins();
        run.Host.WatchAndClose();

        Assert.Equal(cash + 100, PlayerPrefsManager.GetCash());
        Assert.Equal(["You received 100 coins"], coins.Messages);
        Assert.Empty(gone.Messages);
        Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("broken handler"));
        Assert.Empty(Ads.rewardedSuccess);
    }
}
