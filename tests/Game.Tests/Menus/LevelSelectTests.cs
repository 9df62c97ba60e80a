using Game.Menus.Levels;
using Game.Save;
using Game.Scenes;
using Game.Session.Data;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Scenes;
using Platform.UI;

namespace Game.Tests.Menus;

/// <summary>The level selection: opening on it from a mission, locks, stepping the briefing, choosing and starting a mission or a mode.</summary>
public class LevelSelectTests
{
    [Fact]
    public void Next_3_opens_the_menus_on_the_level_selection_once()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetNext(3));

        Assert.True(MenuRun.Shows("LevelSelection"));
        Assert.False(MenuRun.Shows("MainMenu"));
        Assert.False(MenuRun.Shows("CharacterSelection"));
        Assert.Equal(0, PlayerPrefsManager.GetNext());

        run.Click("Back");
        Assert.True(MenuRun.Shows("MainMenu"), "the second showing of the main menu is the main menu");
        Assert.False(MenuRun.Shows("LevelSelection"));
    }

    [Fact]
    public void With_three_open_missions_the_first_three_buttons_open_and_the_rest_locked()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(3));
        run.Click("Play");
        run.Click("StoryMap");

        var buttons = run.Levels.levelsOfStoryOne;
        Assert.Equal(GameDataEntries.StoryMissionCount, buttons.Count);
        for (int i = 0; i < buttons.Count; i++)
        {
            Assert.Equal("Mission " + (i + 1), buttons[i].Transform.GetChild(0).GameObject.GetComponent<Text>()!.text);
            bool open = i < 3;
            Assert.True(open == buttons[i].GetComponent<Button>()!.interactable, $"button {i + 1} clickable: {!open}");
            Assert.True(open != buttons[i].Transform.GetChild(2).GameObject.ActiveSelf, $"button {i + 1} lock");
        }
        run.Click(buttons[3].GetComponent<Button>()!);
        Assert.Equal("Menus", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_saved_count_past_28_is_lowered_and_the_briefing_never_passes_the_last_mission()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(35));
        run.Click("Play");

        Assert.Equal(LevelNumbers.MaxOpenMissions, PlayerPrefsManager.GetLevelsOfStory_One());
        Assert.Equal(GameDataEntries.StoryMissionCount, run.Levels.levelCounter);
        run.Click("Next");
        Assert.Equal(GameDataEntries.StoryMissionCount, run.Levels.levelCounter);
    }

    [Theory]
    [InlineData(3, 1, "Next", 2)]
    [InlineData(3, 3, "Next", 3)]
    [InlineData(3, 2, "Previous", 1)]
    [InlineData(3, 1, "Previous", 1)]
    public void The_briefing_steps_through_the_open_missions_from_1_to_the_newest(int open, int from, string arrow, int to)
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(open));
        run.Click("Play");
        run.Levels.levelCounter = from;

        run.Click(arrow);

        Assert.Equal(to, run.Levels.levelCounter);
        Assert.Equal(GameData.Shared.levelName[to - 1], run.Levels.lvlObjective!.missionCounterText!.text);
    }

    [Fact]
    public void A_level_button_starts_its_own_mission_and_marks_its_own_button()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(3));
        run.Click("Play");
        run.Click("StoryMap");
        var buttons = run.Levels.levelsOfStoryOne;

        run.Levels.LoadLevel(2);

        Assert.Equal(2, PlayerPrefsManager.GetCurrentLevelOfStoryOne());
        Assert.Same(LevelSelectScreen.ChosenTileLook, buttons[1].GetComponent<Image>()!.panel);
        Assert.All(buttons.Where((_, i) => i != 1), b => Assert.Same(LevelSelectScreen.TileLook, b.GetComponent<Image>()!.panel));
        Assert.True(MenuRun.Shows("Loading"));
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == StoryOneLevelsScene.Name, 600));
        Assert.Equal(GameDataEntries.StoryEntry(2), ActiveMission());
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(13, 13)]
    [InlineData(20, 13)]
    public void InitializeLevels_starts_the_newest_open_mission_on_its_page(int open, int mission)
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(open));
        run.Levels.InitializeLevels();

        Assert.Equal(mission, PlayerPrefsManager.GetCurrentLevelOfStoryOne());
        Assert.Equal((mission - 1) / 5, run.Levels.levelPageCounter);
        Assert.Equal(1, run.Levels.levelsPage.Count(p => p.ActiveSelf));
    }

    [Theory]
    [InlineData(4, 10, 25, 0)]
    [InlineData(6, 7, 25, 3)]
    [InlineData(6, 28, 25, 24)]
    [InlineData(6, 40, 25, 24)]
    [InlineData(6, 2, 25, 0)]
    [InlineData(6, 7, 2, 1)]
    public void The_scroll_position_is_taken_from_the_list_and_kept_inside_it(int current, int open, int entries, int index) =>
        Assert.Equal(index, LevelNumbers.ScrollIndex(current, open, entries));

    [Fact]
    public void Each_choice_writes_all_three_mode_flags_so_a_mode_looked_at_before_never_runs_instead()
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(3));
        run.Click("Play");
        run.Click("ZombieBriefing");
        Assert.Equal((0, 0, 1), Flags());

        run.Click("PrisonerBriefing");
        Assert.Equal((0, 1, 0), Flags());

        run.Click("StoryMap");
        Assert.Equal((1, 0, 0), Flags());
        run.Levels.LoadLevel(1);
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == StoryOneLevelsScene.Name, 600));
        Assert.Equal(GameDataEntries.StoryEntry(1), ActiveMission());
    }

    [Fact]
    public void The_zombie_map_starts_the_zombie_mode_at_once()
    {
        using var run = MenuRun.Open();
        run.Click("Play");
        run.Click("ZombieMap");

        Assert.Equal((0, 0, 1), Flags());
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == StoryOneLevelsScene.Name, 600));
        Assert.Equal(GameDataEntries.ZombieMode, ActiveMission());
    }

    [Fact]
    public void The_coming_soon_entry_offers_rating_instead_of_a_start()
    {
        using var run = MenuRun.Open();
        run.Click("Play");
        run.Click("ComingSoon");

        Assert.False(MenuRun.Shows("StartMission"));
        Assert.True(MenuRun.Shows("RateUs"));
        Assert.Equal(GameData.Shared.levelName[GameDataEntries.ComingSoon], run.Levels.lvlObjective!.missionCounterText!.text);
        Assert.Equal((0, 0, 0), Flags());

        run.Click("RateUs");
        Assert.True(MenuRun.Shows("LikeScreen"), "RATE US asks for a rating");
        Assert.False(MenuRun.Shows("CharacterSelection"));
        run.Press(KeyCode.Escape);
        Assert.False(MenuRun.Shows("RatePanel"));
        Assert.True(MenuRun.Shows("LevelSelection"));
    }

    [Theory]
    [InlineData("PrisonerBriefing", "Next", 3)]
    [InlineData("ZombieBriefing", "Previous", 1)]
    [InlineData("ComingSoon", "Previous", 1)]
    public void An_arrow_after_another_briefing_chooses_the_story_mission_it_shows_and_START_runs_it(string briefing, string arrow, int mission)
    {
        using var run = MenuRun.Open(() => PlayerPrefsManager.SetLevelsOfStory_One(3));
        run.Click("Play");
        run.Levels.levelCounter = 2;
        run.Click(briefing);

        run.Click(arrow);

        Assert.Equal(GameData.Shared.levelName[GameDataEntries.StoryEntry(mission)], run.Levels.lvlObjective!.missionCounterText!.text);
        Assert.Equal((1, 0, 0), Flags());
        run.Click("StartMission");
        Assert.True(run.Host.RunUntil(() => SceneManager.GetActiveScene().Name == StoryOneLevelsScene.Name, 600));
        Assert.Equal(GameDataEntries.StoryEntry(mission), ActiveMission());
    }

    [Fact]
    public void Esc_goes_back_one_screen_at_a_time_and_quits_from_the_main_menu()
    {
        using var run = MenuRun.Open();
        run.Click("Play");
        run.Click("StoryMap");
        Assert.True(MenuRun.Shows("LevelsContainer"));

        run.Press(KeyCode.Escape);
        Assert.False(MenuRun.Shows("LevelsContainer"));
        Assert.True(MenuRun.Shows("LevelSelection"));

        run.Press(KeyCode.Escape);
        Assert.True(MenuRun.Shows("MainMenu"));
        Assert.False(run.Host.Engine.Device.QuitRequested);

        run.Press(KeyCode.Escape);
        Assert.True(run.Host.Engine.Device.QuitRequested);
    }

    [Fact]
    public void A_mission_left_by_its_levels_button_comes_back_to_the_level_selection()
    {
        using var mission = MissionRun.Story(1);
        mission.Confirm();
        mission.Session.LevelCompleted();
        mission.RunGame(0.2f);
        mission.Host.Engine.Clock.TimeScale = 1;
        mission.Session.LevelsButton();

        Assert.True(mission.Host.RunUntil(() => SceneManager.GetActiveScene().Name == "Menus", 600));
        mission.Run(3);
        Assert.True(MenuRun.Shows("LevelSelection"));
        Assert.False(MenuRun.Shows("MainMenu"));
    }

    /// <summary>The mission object the gameplay scene opened.</summary>
    private static int ActiveMission() => Array.FindIndex(Component.FindObjectOfType<LevelLoader>()!.levels, l => l!.ActiveSelf);

    private static (int Story, int Prisoner, int Zombie) Flags() =>
        (PlayerPrefsManager.GetStory(), PlayerPrefsManager.GetPrisonerMode(), PlayerPrefsManager.GetZombieMode());
}
