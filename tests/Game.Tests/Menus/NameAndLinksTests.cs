using Game.Menus.Links;
using Game.Menus.Name;
using Game.Menus.Rating;
using Game.Menus.TopBar;
using Game.Menus.Widgets;
using Game.Save;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The name entry, the rating screen, the links the menus open and the frame-time read-out.</summary>
public class NameAndLinksTests
{
    [Fact]
    public void A_first_visit_asks_for_a_name_with_the_field_hidden_for_2_seconds()
    {
        using var run = MenuRun.Open(named: false);
        Assert.True(MenuRun.Shows("NamePanel"));
        Assert.False(MenuRun.Shows("NameInput"));
        Assert.False(MenuRun.Shows("Ok"));
        run.RunSeconds(1.9f);
        Assert.False(MenuRun.Shows("Ok"));
        run.RunSeconds(0.2f);
        Assert.True(MenuRun.Shows("NameInput"));
        Assert.True(MenuRun.Shows("Ok"));
        run.RunSeconds(2);
        Assert.Equal(NameManager.Prompt, MenuRun.Named("Prompt").GetComponent<Text>()!.text);
    }

    [Fact]
    public void An_empty_name_is_refused_with_a_vibration_and_a_typed_one_is_kept_as_typed()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetPlayerName("GHOST"), named: false);
        run.RunSeconds(2.2f);
        string before = PlayerPrefsManager.GetPlayerName();

        run.Click("Ok");
        Assert.Equal(1, run.Host.Engine.Device.Vibrations);
        Assert.True(MenuRun.Shows("Required"));
        Assert.True(MenuRun.Shows("NamePanel"));
        Assert.Equal(before, PlayerPrefsManager.GetPlayerName());

        run.Click(MenuRun.Named("NameInput").GetComponent<InputField>()!);
        run.Host.Input.Type(" Wolf <7> ");
        run.Run(2);
        run.Click("Ok");

        Assert.Equal(" Wolf <7> ", PlayerPrefsManager.GetPlayerName());
        Assert.Equal(3, PlayerPrefsManager.GetIsPlayerNameSet());
        Assert.False(MenuRun.Shows("NamePanel"));
        Assert.Equal(" Wolf <7> ", MenuRun.Find<TopBarScript>().nameText!.text);
    }

    [Fact]
    public void Return_after_typing_the_name_sends_it_as_OK_does()
    {
        using var run = MenuRun.Open(named: false);
        run.RunSeconds(2.2f);
        run.Click(MenuRun.Named("NameInput").GetComponent<InputField>()!);
        run.Host.Input.Type("Kestrel\n"); // the window types Return as '\n' while the key goes down
        run.Press(Platform.Input.KeyCode.Return);
        run.Run(2);

        Assert.Equal("Kestrel", PlayerPrefsManager.GetPlayerName());
        Assert.False(MenuRun.Shows("NamePanel"));
    }

    [Fact]
    public void The_rate_button_stores_the_rating_opens_the_store_page_and_closes_the_screen()
    {
        using var run = MenuRun.Open();
        run.Click("Rate");
        Assert.True(MenuRun.Shows("LikeScreen"));
        run.Click("Yes");
        run.Click("RateNow");

        Assert.Equal(RateUs.Rated, PlayerPrefsManager.GetRateGame());
        Assert.False(MenuRun.Shows("RatePanel"));
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.farsight.sniper"], run.Host.Engine.Device.OpenedAddresses);
    }

    [Theory]
    [InlineData("http://play.google.com/store/apps/details?id=x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://evil.example/store")]
    [InlineData("https://play.google.com.evil.example/")]
    [InlineData("https://user:pw@play.google.com/")]
    [InlineData("https://play.google.com:8443/")]
    [InlineData("https://play.google.com/x y")]
    [InlineData("https://play.google.com/\n--help")]
    [InlineData("--new-window")]
    [InlineData("play.google.com/store")]
    [InlineData("")]
    [InlineData(null)]
    public void An_address_off_the_list_launches_nothing_and_says_why(string? address)
    {
        using var run = MenuRun.Open();
        int launched = 0;
        run.Host.Engine.Device.Launcher = _ => launched++;

        run.Main.OpenURL(address!);

        Assert.Equal(0, launched);
        Assert.Empty(run.Host.Engine.Device.OpenedAddresses);
        Assert.Contains(run.Host.Log.Entries, e => e.Message.StartsWith("Refused to open address", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("com.other.game", "https://play.google.com/store/apps/details?id=com.other.game")]
    [InlineData("x&id=evil #frag", "https://play.google.com/store/apps/details?id=x%26id%3Devil%20%23frag")]
    public void Another_game_s_identifier_is_percent_encoded_into_one_address(string id, string opened)
    {
        using var run = MenuRun.Open();
        var launched = new List<string>();
        run.Host.Engine.Device.Launcher = launched.Add;

        run.Main.Promotion(id);

        Assert.Equal([opened], launched);
    }

    [Fact]
    public void The_developer_page_names_the_maker_percent_encoded()
    {
        Assert.Equal("https://play.google.com/store/apps/developer?id=Farsight%20Games", GameLinks.DeveloperPage());
    }

    [Fact]
    public void Exit_flushes_the_store_and_asks_the_window_to_close()
    {
        using var run = MenuRun.Open();
        PlayerPrefsManager.SetCash(777);
        run.Click("Exit");

        Assert.True(run.Host.Engine.Device.QuitRequested);
        Assert.False(run.Host.Engine.Store.IsDirty);
    }

    [Fact]
    public void The_frame_time_read_out_settles_at_20_ms_at_50_frames_a_second()
    {
        using var run = MenuRun.Open();
        var readout = MenuRun.Find<FPSDisplay>(includeInactive: true);
        readout.GameObject.SetActive(true);
        run.Host.RunFrames(300, 0.02f);

        Assert.Equal("20.0 ms (50 fps)", FPSDisplay.Text(readout.deltaTime));
    }

    [Fact]
    public void The_frame_time_read_out_stands_at_the_foot_of_the_screen_clear_of_the_top_bar()
    {
        using var run = MenuRun.Open();
        MenuRun.Find<FPSDisplay>(includeInactive: true).GameObject.SetActive(true);
        run.Host.RunFrames(2);
        var drawn = UISystem.For(run.Host.Engine).Overlay.Items;
        Assert.NotEmpty(drawn);
        var bar = Platform.Core.Component.FindObjectsOfType<UIRect>().First(r => r.GameObject.Name == "Bar" && r.GetComponentInParent<TopBarScript>() is not null).ScreenRect;
        foreach (var item in drawn)
        {
            var overlap = item.Rect.Intersect(bar);
            Assert.True(overlap.Width * overlap.Height == 0, $"the read-out {item.Rect} covers the top bar {bar}");
            Assert.True(item.Rect.YMax <= run.Host.Engine.Screen.Height && item.Rect.Y > run.Host.Engine.Screen.Height * 0.9f, $"the read-out {item.Rect} is not at the foot");
        }
    }
}
