using Game.Menus;
using Game.Scenes;
using Game.Scenes.Startup;
using Game.Services;
using Game.Services.Networks;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Scenes;
using Platform.Timing;
using static Game.Tests.Services.AdsPlay;

namespace Game.Tests.Services;

/// <summary>The ad manager's set-up and its first network's banner and interstitial over the test networks.</summary>
public class AdNetworkTests
{
    [Theory]
    [InlineData(AdMode.TestMode)]
    [InlineData(AdMode.LiveMode)]
    public void Ad_units_and_the_second_networks_mode_follow_the_ad_mode(AdMode mode)
    {
        using var run = new MissionRun(withServices: false, ads: TestAdSettings.Instant());
        var (admob, _, _) = ServiceTemplates.Build();
        var template = admob.GetComponent<AdsManager>()!;
        template.adMode = mode;
        Component.Instantiate(admob);
        run.Host.WaitForFirstNetwork();
        Ads.RequestBannerAd();

        bool test = mode == AdMode.TestMode;
        Assert.Equal(test, Ads.testMode);
        Assert.Equal(test ? TestAdUnitIds.Banner : template.admobAndroidBanner, Ads.bannerView!.AdUnitId);
        Assert.Equal(test ? TestAdUnitIds.Interstitial : template.admobAndroidInterstitial, Ads.interstitialAd!.AdUnitId);
        Assert.Equal(test ? TestAdUnitIds.Rewarded : template.admobAndroidRewarded, Ads.rewardedAd!.AdUnitId);
        Assert.Equal(test, VideoNet.TestMode);
        Assert.Equal(template.videoNetAndroidID, VideoNet.GameId);
        Assert.NotEqual(TestAdUnitIds.Banner, template.admobAndroidBanner);
        Assert.Equal([AdRequest.TestDeviceSimulator, template.testDeviceId], MobileAds.Configuration!.TestDeviceIds);
        Assert.Equal(TagForChildDirectedTreatment.Unspecified, MobileAds.Configuration.TagForChildDirectedTreatment);
    }

    [Fact]
    public void An_initialisation_that_completes_after_its_manager_is_gone_requests_nothing()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant() with { InitSeconds = 0.2 });
        run.Run(1);
        var manager = Ads;
        Component.Destroy(manager.GameObject);
        run.Run(1);
        Assert.Null(AdsManager.instance);

        Thread.Sleep(600);
        run.Run(3);

        Assert.Null(manager.interstitialAd);
        Assert.Null(manager.rewardedAd);
        Assert.DoesNotContain(run.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void An_initialisation_that_completes_after_start_up_is_gone_serves_the_menus()
    {
        using var run = new MissionRun(withServices: false, ads: TestAdSettings.Instant() with { InitSeconds = 3 });
        run.Host.Engine.Scenes.LoadImmediately(GameScenes.StartupIndex);
        run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == MenusScene.Name, maxFrames: 1000);
        Assert.Null(Ads.rewardedAd); // still initialising

        run.Host.WaitForFirstNetwork();

        Assert.NotNull(Ads.interstitialAd);
        Assert.Equal(MenusScene.Name, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_leaves_the_first_serving()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        var first = Ads;

        new GameObject("Copy").AddComponent<AdsManager>();
        run.Run(2);

        Assert.Same(first, AdsManager.instance);
        Assert.Single(Component.FindObjectsOfType<AdsManager>());
        Assert.True(first.IsVideoNetRewardedAdAvailable());
    }

    [Fact]
    public void An_interstitial_shown_before_it_loaded_shows_nothing_and_is_replaced_two_seconds_of_game_time_later()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant() with { FirstNetworkLoadSeconds = 0.5 });
        run.Host.WaitForFirstNetwork();
        run.Confirm();
        var first = Ads.interstitialAd!;
        Assert.False(Ads.IsAdmobInterstitialAdAvailable());

        Ads.ShowAdmobInterstitialAd();
        Assert.Empty(TestAdScreen.Open());

        run.Session.PauseGame();
        run.Host.RunRealSeconds(3f);
        Assert.Same(first, Ads.interstitialAd); // game time stood still
        Assert.True(Ads.IsAdmobInterstitialAdAvailable(), "it has loaded meanwhile");

        run.Session.ResumeGame();
        run.RunGame(1.9f);
        Assert.Same(first, Ads.interstitialAd);
        run.RunGame(0.2f);
        Assert.NotSame(first, Ads.interstitialAd);
        Assert.True(first.IsDestroyed, "even a loaded interstitial is destroyed when replaced");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_rewarded_interstitial_arrives_from_its_loading_thread_grants_nothing_and_is_forgotten_when_closed()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        var coins = CoinsOffer.Create();
        Ads.rewardedSuccess.Add(coins.YesReward);

        Ads.RequestAndLoadRewardedInterstitialAd();
        run.Host.WaitFor(() => Ads.rewardedInterstitialAd != null, "the rewarded interstitial");
        Ads.ShowRewardedInterstitialAd();
        Assert.Equal("rewarded interstitial", ShownAd().Show.Kind);
        run.Host.WatchAndClose();
        run.Run(1);

        Assert.Null(Ads.rewardedInterstitialAd);
        Assert.Empty(coins.Messages);
        Assert.Single(Ads.rewardedSuccess);
    }

    [Fact]
    public void The_banner_is_drawn_once_loaded_during_play_and_not_while_paused_or_after_the_end()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant() with { FirstNetworkLoadSeconds = 0.3 });
        run.Confirm();
        var banner = Component.FindObjectOfType<TestAdBanner>()!;
        Assert.False(banner.IsDrawn, "still loading");
        run.Host.RunRealSeconds(0.4f);
        Assert.True(banner.IsDrawn);

        run.Session.PauseGame();
        run.Run(1);
        Assert.False(banner.IsDrawn);
        run.Session.ResumeGame();
        run.Host.RunRealSeconds(0.4f);
        var fresh = Component.FindObjectOfType<TestAdBanner>()!;
        Assert.True(fresh.IsDrawn);
        Assert.Single(Component.FindObjectsOfType<TestAdBanner>());

        run.Session.LevelCompleted();
        run.Run(1);
        Assert.False(fresh.IsDrawn);
    }

    [Fact]
    public void The_banner_goes_while_the_bullet_camera_hides_the_play_screen_and_comes_back_with_it()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Instant() with { FirstNetworkLoadSeconds = 0.3 });
        run.Confirm();
        run.Host.RunRealSeconds(0.4f);
        var banner = Component.FindObjectOfType<TestAdBanner>()!;
        Assert.True(banner.IsDrawn);

        run.Session.HideGameplay(); // what the film of a shot does as it starts
        run.Run(2);
        Assert.False(banner.IsDrawn);
        run.Session.ShowGameplay(); // the view comes back
        run.Run(2);
        Assert.True(Component.FindObjectOfType<TestAdBanner>()!.IsDrawn);
    }

    [Fact]
    public void With_the_networks_off_no_ad_is_drawn_and_no_video_is_offered()
    {
        using var run = MissionRun.Story(1, ads: TestAdSettings.Off);
        run.Confirm();
        run.Host.RunRealSeconds(2f);

        Assert.False(Component.FindObjectOfType<TestAdBanner>()!.IsDrawn);
        Assert.Null(Ads.rewardedAd);
        Assert.False(Ads.IsVideoNetRewardedAdAvailable());
        Assert.False(Ads.IsVideoNetInterstitialAdAvailable());
        Assert.False(VideoNet.isInitialized);
    }
}
