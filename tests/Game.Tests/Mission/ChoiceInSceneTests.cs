using Game.Save;
using Game.Scenes;
using Game.Services.Networks;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Game.Tests.Services;
using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Tests.Mission;

public class ChoiceInSceneTests
{
    private static GameObject ActiveMission() =>
        Component.FindObjectOfType<LevelLoader>()!.levels.Single(l => l!.ActiveSelf)!;

    private static int ActiveEnvironment()
    {
        var envs = Component.FindObjectOfType<LoadEnviroment>()!.env_s;
        return Array.FindIndex(envs, e => e!.ActiveSelf);
    }

    [Fact]
    public void Story_mission_3_opens_its_object_its_environment_and_its_briefing()
    {
        using var run = MissionRun.Story(3);

        Assert.Equal("Mission 03", ActiveMission().Name);
        Assert.Equal(3, ActiveEnvironment());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(["Analytics event level_start {\"level_index\":\"4\"}", "Milestone Start_Level_4"], run.Reports);

        var data = GameData.Shared;
        var typed = run.Session.screens.objectiveTextTyperwithOutCutScene!.textt!;
        run.RunGame(0.45f);
        Assert.Equal("", typed.text);
        run.RunGame(0.1f);
        Assert.StartsWith(typed.text, data.levelObjectives[2]);
        Assert.NotEqual("", typed.text);
        run.RunGame(data.levelObjectives[2].Length * 0.05f);
        Assert.Equal(data.levelObjectives[2], typed.text);
        Assert.Equal(data.levelHints[2], run.Session.screens.hintText!.text);
    }

    [Theory]
    [InlineData(1, 1, "Prisoner Mode", "Survival_Mode_Start", 13)]
    [InlineData(0, 1, "Zombie Mode", "Zombie_Mode_Start", 14)]
    public void Endless_modes_take_precedence_and_show_the_last_story_environment(int prisoner, int zombie, string mission, string milestone, int entry)
    {
        using var run = MissionRun.Open(() =>
        {
            MissionShortcut.ChooseStoryMission(9);
            PlayerPrefsManager.SetPrisonerMode(prisoner);
            PlayerPrefsManager.SetZombieMode(zombie);
        });

        Assert.Equal(mission, ActiveMission().Name);
        Assert.Equal(9, ActiveEnvironment());
        Assert.Equal([$"Milestone {milestone}", "Analytics event level_start {\"level_index\":\"10\"}", "Milestone Start_Level_10"], run.Reports);
        run.Confirm();
        Assert.Equal(GameData.Shared.levelHints[entry], run.Session.screens.hintTextGameplay!.text);
        Assert.True(run.Shows(run.Session.screens.survivalCount));
    }

    [Theory]
    [InlineData(0, 4, 4)]
    [InlineData(-3, 7, 7)]
    [InlineData(14, 2, 2)]
    [InlineData(99, 0, 1)]
    public void Saved_mission_with_no_object_falls_back_to_the_newest_unlocked(int saved, int unlocked, int expected)
    {
        using var run = MissionRun.Open(() =>
        {
            MissionShortcut.ChooseStoryMission(1);
            PlayerPrefsManager.SetCurrentLevelOfStoryOne(saved);
            PlayerPrefsManager.SetLevelsOfStory_One(unlocked);
        });

        Assert.Equal($"Mission {expected:00}", ActiveMission().Name);
        Assert.Equal(expected, ActiveEnvironment());
        Assert.Equal(expected, PlayerPrefsManager.GetCurrentLevelOfStoryOne());
        Assert.True(run.Shows(run.Session.screens.gameObjectiveScreen));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(run.Host.Log.Contains($"saved mission number {saved} names no story mission"));
    }

    [Fact]
    public void With_nothing_chosen_the_scene_goes_back_to_the_level_selection_reporting_no_start_and_showing_no_ad()
    {
        using var menus = Game.Tests.Menus.MenuRun.Open(ads: TestAdSettings.Instant());
        menus.Host.WaitFor(() => AdsPlay.Ads.IsAdmobInterstitialAdAvailable() && AdsPlay.Ads.IsVideoNetInterstitialAdAvailable(), "both interstitials");
        int turn = Game.Services.InterstitialPacing.adsCounter;
        PlayerPrefsManager.SetSStory(0);
        PlayerPrefsManager.SetPrisonerMode(0);
        PlayerPrefsManager.SetZombieMode(0);

        menus.Host.LoadScene(StoryOneLevelsScene.Name);
        Assert.True(menus.Host.RunUntil(() => SceneManager.GetActiveScene().Name == "Menus", 600));
        menus.Run(3);

        Assert.True(Game.Tests.Menus.MenuRun.Shows("LevelSelection"));
        Assert.DoesNotContain(menus.Host.Log.Entries, e => e.Message.Contains("level_start") || e.Message.Contains("Start_Level"));
        Assert.True(menus.Host.Log.Contains("no story or mode is chosen"));
        Assert.Empty(TestAdScreen.Open());
        Assert.Equal(turn, Game.Services.InterstitialPacing.adsCounter);
    }

    [Fact]
    public void Development_switch_on_both_loaders_overrides_the_saved_choice()
    {
        var scenes = GameScenes.BuildList().ToList();
        scenes[GameScenes.GameplayIndex] = new SceneDefinition(StoryOneLevelsScene.Name, () =>
        {
            StoryOneLevelsScene.Build();
            Component.FindObjectOfType<LevelLoader>()!.testingGame = true;
            Component.FindObjectOfType<LevelLoader>()!.levelNumber = 7;
            Component.FindObjectOfType<LoadEnviroment>()!.testingGame = true;
            Component.FindObjectOfType<LoadEnviroment>()!.envNumber = 5;
        });
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = scenes });
        new GameObject("Services").AddComponent<Game.Services.AnalyticsEvents>();
        MissionShortcut.ChooseEndlessMode(EndlessMode.Zombie);

        host.LoadScene(StoryOneLevelsScene.Name);
        host.RunFrames(2);

        Assert.Equal("Mission 07", ActiveMission().Name);
        Assert.Equal(4, ActiveEnvironment());
        Assert.True(host.Log.Contains("Analytics event level_start"));
    }

    [Fact]
    public void Without_any_service_object_a_mission_plays_and_ends_the_same()
    {
        using var run = MissionRun.Open(() => MissionShortcut.ChooseStoryMission(3), withServices: false);
        run.Confirm();
        run.Session.LevelCompleted();

        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(500, PlayerPrefsManager.GetCash());
        Assert.Empty(run.Reports);
    }
}
