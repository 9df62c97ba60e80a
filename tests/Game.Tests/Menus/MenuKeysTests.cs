using Game.Services.Networks;
using Game.Tests.Services;
using Platform.Input;
using static Game.Tests.Services.AdsPlay;

namespace Game.Tests.Menus;

/// <summary>Esc and Enter in the menus: one owner for each press, an open ad or dialog over the screen under it.</summary>
public class MenuKeysTests
{
    [Theory]
    [InlineData("MainMenu", null)]
    [InlineData("LevelSelection", "Play")]
    [InlineData("CharacterSelection", "Rifles")]
    public void Esc_with_a_rewarded_video_open_closes_the_video_and_nothing_else(string screen, string? way)
    {
        using var run = MenuRun.Open(ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        if (way is not null) run.Click(way);
        run.Click("FreeCoins");
        var ad = ShownAd();

        run.Press(KeyCode.Return);
        Assert.Same(ad, ShownAd());
        run.Press(KeyCode.Escape);

        Assert.Empty(TestAdScreen.Open());
        Assert.True(MenuRun.Shows(screen), $"{screen} is still shown");
        Assert.False(run.Host.Engine.Device.QuitRequested);

        // The next press is the screen's again.
        run.Press(KeyCode.Escape);
        if (way is null) Assert.True(run.Host.Engine.Device.QuitRequested);
        else Assert.True(MenuRun.Shows("MainMenu"));
    }

    [Fact]
    public void Esc_that_closes_the_level_selections_interstitial_does_not_also_quit_from_the_main_menu()
    {
        using var run = MenuRun.Open(ads: TestAdSettings.Instant());
        run.Host.WaitForFirstNetwork();
        run.Click("Play");
        run.Host.WaitFor(() => AdsPlay.Ads.IsAdmobInterstitialAdAvailable(), "an interstitial");

        run.Press(KeyCode.Escape);
        Assert.True(MenuRun.Shows("MainMenu"));
        ShownAd();
        run.Press(KeyCode.Escape);

        Assert.Empty(TestAdScreen.Open());
        Assert.True(MenuRun.Shows("MainMenu"));
        Assert.False(run.Host.Engine.Device.QuitRequested);
    }

    [Theory]
    [InlineData(false, "Play,Rifles", "LevelSelection,MainMenu")]
    [InlineData(false, "Rifles", "MainMenu")]
    [InlineData(true, "Rifles", "LevelSelection,MainMenu")] // opened on the level selection by a mission's way out
    public void Esc_goes_back_through_the_screens_shown_one_at_a_time_and_quits_only_from_the_main_menu(bool fromMission, string ways, string backs)
    {
        using var run = MenuRun.Open(fromMission ? () => Game.Save.PlayerPrefsManager.SetNext(3) : null);
        foreach (var way in ways.Split(',')) run.Click(way);
        Assert.Equal(["CharacterSelection"], ShownScreens());

        foreach (var screen in backs.Split(','))
        {
            run.Press(KeyCode.Escape);
            Assert.Equal([screen], ShownScreens());
            Assert.False(run.Host.Engine.Device.QuitRequested);
        }
        run.Press(KeyCode.Escape);
        Assert.True(run.Host.Engine.Device.QuitRequested);
    }

    [Theory]
    [InlineData("OpenOptions", "Options", "Back")]
    [InlineData("OpenOptions", "Options", null)]      // Esc
    [InlineData("OpenControls", "Controls", "Back")]
    [InlineData("OpenControls", "Controls", null)]
    public void The_settings_open_over_the_main_menu_their_screens_in_their_place_and_the_way_back_returns_through_them(string open, string screen, string? backButton)
    {
        using var run = MenuRun.Open();
        run.Click("Settings");
        Assert.True(SettingsShown && MenuRun.Shows("MainMenu"), "the settings over the main menu, which stays in sight under their veil");
        run.Click(open);
        Assert.Equal((true, false, true), (MenuRun.Shows(screen), SettingsShown, MenuRun.Shows("MainMenu")));

        foreach (var expected in new[] { "Settings", "MainMenu" })
        {
            if (backButton is null) run.Press(KeyCode.Escape);
            else run.Click(backButton);
            Assert.Equal(expected == "Settings", SettingsShown);
            Assert.False(MenuRun.Shows(screen));
            Assert.True(MenuRun.Shows("MainMenu"));
        }
        Assert.False(run.Host.Engine.Device.QuitRequested, "Esc from the settings goes back, it does not quit");
    }

    [Fact]
    public void A_dialog_over_the_settings_takes_esc_before_they_do()
    {
        using var run = MenuRun.Open();
        run.Click("Settings");
        MenuRun.Find<Game.Screens.InfoDialoge>(includeInactive: true).ShowInformation("A notice");

        run.Press(KeyCode.Escape);
        Assert.Equal((false, true), (MenuRun.Shows("InfoDialogeMenu"), SettingsShown));
        run.Press(KeyCode.Escape);
        Assert.Equal((false, true), (SettingsShown, MenuRun.Shows("MainMenu")));
        Assert.False(run.Host.Engine.Device.QuitRequested);
    }

    private static bool SettingsShown => MenuRun.Find<Game.Menus.Settings.Settings>(includeInactive: true).GameObject.ActiveSelf;

    private static string[] ShownScreens() => new[] { "MainMenu", "LevelSelection", "CharacterSelection" }.Where(MenuRun.Shows).ToArray();

    [Fact]
    public void Enter_belongs_to_the_topmost_dialog_a_notice_over_the_name_entry_closes_first()
    {
        using var run = MenuRun.Open(named: false);
        run.RunSeconds(2.2f);
        var name = MenuRun.Find<Game.Menus.Name.NameManager>();
        name.nameInput!.text = "Ada";
        Game.Screens.InfoDialoge info = MenuRun.Find<Game.Screens.InfoDialoge>(includeInactive: true);
        info.ShowInformation("A notice");

        run.Press(KeyCode.Return);
        Assert.False(MenuRun.Shows("InfoDialogeMenu"));
        Assert.True(MenuRun.Shows("NamePanel"), "the same press did not send the name");

        run.Press(KeyCode.Return);
        Assert.False(MenuRun.Shows("NamePanel"));
        Assert.Equal("Ada", Game.Save.PlayerPrefsManager.GetPlayerName());
    }
}
