using Game.Menus.TopBar;
using Game.Save;
using Game.Services;
using Game.Screens;
using Game.Services.Networks;
using Game.Tests.Menus;
using Platform.Core;
using static Game.Tests.Services.AdsPlay;

namespace Game.Tests.Services;

/// <summary>The menus' free-coins videos with both test networks serving.</summary>
public class MenuVideoTests
{
    private static MenuRun OpenMenus(TestAdSettings ads)
    {
        var run = MenuRun.Open(ads: ads);
        run.Host.WaitForFirstNetwork();
        return run;
    }

    private static string TopBarCash => Component.FindObjectOfType<TopBarScript>()!.cashText!.text;
    private static string Message => Component.FindObjectOfType<InfoDialoge>()!.infoText!.text;

    [Fact]
    public void A_free_coins_video_watched_to_its_end_pays_100_and_the_top_bar_shows_it()
    {
        using var run = OpenMenus(TestAdSettings.Instant());
        int cash = PlayerPrefsManager.GetCash();

        run.Click("FreeCoins");
        Assert.Equal(MobileAds.NetworkName, ShownAd().Show.Network);
        run.Host.WatchAndClose();
        run.Run(2);

        Assert.Equal(cash + 100, PlayerPrefsManager.GetCash());
        Assert.Equal((cash + 100).ToString(), TopBarCash);
        Assert.Equal("You received 100 coins", Message);
    }

    /// <summary>The first network never finishes its set-up, so each offer takes the second network's route and names its screen's reason.</summary>
    private static readonly TestAdSettings SecondNetworkOnly = TestAdSettings.Instant() with { InitSeconds = 3600 };

    [Theory]
    [InlineData(null, "FreeCoins", RewardedVideoType.ForCashMainMenu)]
    [InlineData("Play", "FreeCoins", RewardedVideoType.ForCashLevelSelect)]
    [InlineData("Rifles", "FreeCoins", RewardedVideoType.ForCharacterSelection)]
    [InlineData("Rifles", "NeedCash", RewardedVideoType.ForCharacterSelection)]
    public void Every_screens_free_coins_pay_the_same_100_once_with_its_own_reason(string? screen, string offer, RewardedVideoType reason)
    {
        using var run = MenuRun.Open(ads: SecondNetworkOnly);
        run.Host.WaitFor(() => Ads.IsVideoNetRewardedAdAvailable(), "the second network's video");
        if (screen is not null) run.Click(screen);
        int cash = PlayerPrefsManager.GetCash();
        if (offer == "NeedCash")
        {
            MenuRun.Find<Game.Menus.Shop.CharacterSelection>().needCashDialoge!.SetActive(true);
            run.Click(MenuRun.Named("NeedCash").GetComponentsInChildren<Platform.UI.Button>().Single(b => b.Name == "FreeCoins"));
        }
        else run.Click(offer);

        Assert.Equal(reason, Ads.rewardedVideoType);
        run.Host.WatchAndClose();
        run.Run(2);

        Assert.Equal(cash + Game.Menus.RewardedCoins.Amount, PlayerPrefsManager.GetCash());
        Assert.Equal((cash + 100).ToString(), TopBarCash);
        Assert.Equal("You received 100 coins", Message);
        Assert.False(MenuRun.Shows("NeedCash"), "the answer closes the need-cash dialog");
        Assert.Empty(Ads.rewardedSuccess);
    }

    [Fact]
    public void An_unwatched_free_coins_video_then_a_watched_one_pays_the_handler_twice()
    {
        using var run = OpenMenus(TestAdSettings.Instant());
        int cash = PlayerPrefsManager.GetCash();

        run.Click("FreeCoins");
        run.Host.CloseAtOnce();
        Assert.Equal(cash.ToString(), TopBarCash);
        run.Click("FreeCoins");
        run.Host.WatchAndClose();
        run.Run(2);

        Assert.Equal(cash + 200, PlayerPrefsManager.GetCash());
        Assert.Equal((cash + 200).ToString(), TopBarCash);
        Assert.Empty(Ads.rewardedSuccess);
    }
}
