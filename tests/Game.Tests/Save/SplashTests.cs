using System.Globalization;
using Game.Save;
using Game.Scenes.Startup;
using Game.Scenes;
using Game.Services;
using Game.Session.Loading;
using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Services;
using Platform.Storage;
using Platform.Timing;
using Platform.UI;

namespace Game.Tests.Save;

public sealed class SplashTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 22, 20, 15, 30, DateTimeKind.Local);
    private readonly HeadlessHost host = new();

    public SplashTests() => host.Engine.LocalClock.Set(Now);

    public void Dispose() => host.Dispose();

    private KeyValueStore Store => host.Engine.Store;

    /// <summary>Opens the start-up scene on the store as it is now.</summary>
    private void StartUp(Action<Splash>? configure = null)
    {
        var scenes = GameScenes.BuildList().ToList();
        if (configure is not null)
            scenes[GameScenes.StartupIndex] = new SceneDefinition(StartupScene.Name, () =>
            {
                StartupScene.Build();
                configure(Component.FindObjectOfType<Splash>()!);
            });
        host.Engine.Scenes.SetBuildList(scenes);
        host.Engine.Scenes.LoadImmediately(GameScenes.StartupIndex);
    }

    private Dictionary<string, string> Snapshot() =>
        Store.Keys.ToDictionary(k => k, k => $"{Store.GetInt(k)}|{Store.GetFloat(k)}|{Store.GetString(k)}");

    private static readonly string[] FirstRunKeys =
    [
        "FirstRun", "IsGDPRSet", "AmbientSound", "AmbientMusic", "Quality", "PlayerName", "IsPlayerNameSet",
        "LevelsOfStory_One", "LevelsOfStory_Two", "Map", "UnlockPlayer0", "CurrentlySelectedPlayer", "Sensitivity",
        "Energy", "SwipeTut", "LastChestOpen", "Cash",
    ];

    [Fact]
    public void A_first_run_writes_exactly_the_seventeen_defaults_and_next_zero()
    {
        StartUp();

        Assert.Equal(FirstRunKeys.Append("Next").Order(), Store.Keys.Order());
        Assert.Equal(3, PlayerPrefsManager.GetFirstRun());
        Assert.Equal(FirstRunDefaults.StartingCash, PlayerPrefsManager.GetCash());
        Assert.Equal(1, PlayerPrefsManager.GetIsPlayerNameSet());
        Assert.Equal("Vantor", PlayerPrefsManager.GetPlayerName());
        Assert.Equal(5f, PlayerPrefsManager.GetSensitivity());
        Assert.Equal(3, PlayerPrefsManager.GetUnlockPlayer(0));
        Assert.Equal(FirstRunDefaults.OpenMissions, PlayerPrefsManager.GetLevelsOfStory_One());
        Assert.Equal(Now.Ticks.ToString(CultureInfo.InvariantCulture), PlayerPrefsManager.GetLastChestOpen());
        Assert.Equal(0, PlayerPrefsManager.GetNext());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.SleepTimeout);
    }

    [Fact]
    public void A_later_run_changes_nothing_but_next()
    {
        PlayerPrefsManager.SetFirstRun(3);
        PlayerPrefsManager.SetCash(750);
        PlayerPrefsManager.SetSensitivity(8f);
        PlayerPrefsManager.SetLevelsOfStory_One(6);
        PlayerPrefsManager.SetNext(3);
        var before = Snapshot();
        before["Next"] = "0|0|";

        StartUp();

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Deleting_all_at_start_makes_the_start_a_first_run_again()
    {
        PlayerPrefsManager.SetFirstRun(3);
        PlayerPrefsManager.SetCash(5000);
        PlayerPrefs.SetInt("Custom", 9);

        StartUp(splash => splash.deleteAllWhenStart = true);

        Assert.False(PlayerPrefs.HasKey("Custom"));
        Assert.Equal(FirstRunDefaults.StartingCash, PlayerPrefsManager.GetCash());
        Assert.Equal(FirstRunKeys.Append("Next").Order(), Store.Keys.Order());
    }

    [Theory]
    [InlineData(0f, "0 %")]
    [InlineData(0.5f, "50 %")]
    [InlineData(0.899f, "89 %")]
    [InlineData(1f, "100 %")]
    public void The_percent_read_out_is_the_truncated_whole_percentage(float progress, string shown) =>
        Assert.Equal(shown, Splash.PercentText(progress));

    [Fact]
    public void The_loading_screen_is_empty_during_the_delay_then_follows_the_load_to_full_and_the_services_stay()
    {
        StartUp();
        var splash = Component.FindObjectOfType<Splash>()!;
        var text = splash.loadingText!;
        var radial = splash.loadingRadial!;
        Assert.True(splash.loadingScreen!.ActiveSelf);

        host.RunGameSeconds(2.9f);
        Assert.Equal("", text.text);
        Assert.Equal(0f, radial.fillAmount);
        Assert.Null(splash.ao);

        var seen = new List<(string Text, float Fill)>();
        Assert.True(host.RunUntil(() =>
        {
            if (splash != null && splash.ao is not null) seen.Add((text.text, radial.fillAmount));
            return SceneManager.GetActiveScene().Name == "Menus";
        }, maxFrames: 600));

        Assert.Contains(("100 %", 1f), seen);
        Assert.NotNull(AdsManager.instance);
        Assert.NotNull(PlayServices.instance);
        Assert.NotNull(AnalyticsEvents.instance);
        Assert.NotNull(LevelAnalytics.instance);
    }

    [Fact]
    public void A_second_start_up_does_not_double_the_service_objects()
    {
        StartUp();
        host.Engine.Scenes.LoadImmediately(GameScenes.StartupIndex);
        host.RunFrames(2);
        Assert.Single(Component.FindObjectsOfType<AdsManager>());
        Assert.Single(Component.FindObjectsOfType<PlayServices>());
        Assert.Single(Component.FindObjectsOfType<AnalyticsEvents>());
        Assert.Single(Component.FindObjectsOfType<LevelAnalytics>());
    }

    [Fact]
    public void Opening_a_mission_directly_on_a_fresh_profile_writes_the_first_run_values_so_the_view_can_turn()
    {
        Assert.True(MissionShortcut.Apply(2, null));
        Assert.Equal(3, PlayerPrefsManager.GetFirstRun());
        Assert.Equal(FirstRunDefaults.DefaultSensitivity, PlayerPrefsManager.GetSensitivity());
        Assert.Equal(3, PlayerPrefsManager.GetUnlockPlayer(0));
        Assert.Equal(2, PlayerPrefsManager.GetCurrentLevelOfStoryOne());
    }
}
