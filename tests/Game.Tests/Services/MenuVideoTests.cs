using Game.Menus.TopBar;
using Game.Save;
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
