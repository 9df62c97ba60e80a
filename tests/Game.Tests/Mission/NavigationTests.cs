using Game.Save;
using Game.Scenes;
using Game.Services;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Tests.Mission;

/// <summary>Pause and resume, and the ways out of a mission, played through the screens' buttons and keys.</summary>
public class NavigationTests
{
    [Fact]
    public void Pause_freezes_time_and_the_countdown_and_resume_restores_both()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.RunGame(1);

        run.PressKey(KeyCode.Escape);
        var paused = run.Session;
        Assert.True(run.Shows(paused.screens.gamePauseScreen), "Esc shows the pause screen");
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(GameStateManager.isGameRunning);
        Assert.False(AdsManager.instance!.IsBannerShown, "no banner while paused");
        var heldAt = paused.seconds;
        run.Run(120);
        Assert.Equal(heldAt, paused.seconds);

        run.Click(run.ButtonOn(paused.screens.gamePauseScreen, "Resume"));
        Assert.False(run.Shows(paused.screens.gamePauseScreen));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameStateManager.isGameRunning);
        Assert.True(AdsManager.instance!.IsBannerShown, "a fresh banner on resume");
        run.RunGame(1);
        Assert.True(paused.seconds < heldAt - 0.9f, $"the countdown runs on: {heldAt} then {paused.seconds}");
    }

    [Fact]
    public void Esc_on_the_pause_screen_resumes()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.PressKey(KeyCode.Escape);
        run.PressKey(KeyCode.Escape);

        Assert.False(run.Shows(run.Session.screens.gamePauseScreen));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(GameStateManager.isGameRunning);
    }

    [Theory]
    [InlineData("briefing")]
    [InlineData("completed")]
    [InlineData("failed")]
    [InlineData("time over")]
    public void Esc_pauses_only_while_the_mission_is_played(string moment)
    {
        using var run = MissionRun.Story(1);
        if (moment != "briefing") run.Confirm();
        if (moment == "completed") run.Session.LevelCompleted();
        if (moment == "failed") run.Session.LevelFailed();
        if (moment == "time over") run.Session.TimeFailed();
        float timeScale = Time.TimeScale;

        run.PressKey(KeyCode.Escape);

        Assert.False(run.Shows(run.Session.screens.gamePauseScreen), moment);
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Fact]
    public void Resume_while_an_end_is_pending_keeps_the_countdown_stopped()
    {
        using var run = MissionRun.Story(1);
        run.Confirm();
        run.Session.minutes = 0;
        run.Session.seconds = 2;
        run.Session.LevelCompleted(4);
        run.PressKey(KeyCode.Escape);
        run.PressKey(KeyCode.Escape);

        run.RunGame(4.1f);

        Assert.Equal(MissionOutcome.Completed, run.Session.Outcome);
    }

    [Fact]
    public void Next_raises_the_mission_number_and_reloads_the_gameplay_scene()
    {
        using var run = MissionRun.Story(4);
        run.Confirm();
        run.Session.LevelCompleted();
        var finished = run.Session;

        run.Click(run.ButtonOn(finished.screens.levelCompletedScreen, "Next"));
        Assert.True(run.Shows(finished.screens.loading), "the loading screen shows while the scene loads");
        Assert.Equal(1f, Time.TimeScale);
        run.Run(2);

        Assert.Equal(5, PlayerPrefsManager.GetCurrentLevelOfStoryOne());
        Assert.NotSame(finished, GameStateManager.instance);
        Assert.Equal(GameScenes.GameplayIndex, SceneManager.GetActiveScene().BuildIndex);
        Assert.Equal(MissionOutcome.Playing, run.Session.Outcome);
    }

    [Theory]
    [InlineData("failed", "Retry")]
    [InlineData("completed", "Retry")]
    [InlineData("paused", "Restart")]
    public void Retry_replays_the_same_mission_from_its_briefing(string screen, string button)
    {
        using var run = MissionRun.Story(4);
        run.Confirm();
        var first = run.Session;
        var shown = OpenScreen(run, screen);

        run.Click(run.ButtonOn(shown, button));
        run.Host.RunUntil(() => run.Shows(GameStateManager.instance?.screens.gameObjectiveScreen));

        Assert.NotSame(first, GameStateManager.instance);
        Assert.Equal(4, PlayerPrefsManager.GetCurrentLevelOfStoryOne());
        Assert.Equal(StoryOneLevelsScene.Name, SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData("completed", "Menu")]
    [InlineData("failed", "Menu")]
    [InlineData("paused", "MainMenu")]
    public void Menu_buttons_ask_for_the_level_selection_and_load_the_menus(string screen, string button)
    {
        using var run = MissionRun.Story(2);
        run.Confirm();
        var shown = OpenScreen(run, screen);

        run.Click(run.ButtonOn(shown, button));
        run.Run(1);

        Assert.Equal("Menus", SceneManager.GetActiveScene().Name);
        run.Run(2);
        Assert.True(Platform.Core.Engine.Current.AllObjects.Single(o => o.Name == "LevelSelection").ActiveInHierarchy, "the menus open on the level selection");
        Assert.Equal(0, PlayerPrefsManager.GetNext());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameStateManager.instance);
    }

    [Fact]
    public void Interstitial_preference_alternates_over_the_process_even_with_nothing_to_show()
    {
        using var run = MissionRun.Story(2);
        var turns = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            run.Confirm();
            run.Session.LevelFailed();
            run.Click(run.ButtonOn(run.Session.screens.levelFailScreen, "Retry"));
            run.Host.RunUntil(() => run.Shows(GameStateManager.instance?.screens.gameObjectiveScreen));
            turns.Add(Game.Services.InterstitialPacing.adsCounter);
        }

        Assert.Equal([1, 0, 1], turns);
        Assert.Equal(RewardedVideoType.None, AdsManager.instance!.rewardedVideoType);
    }

    [Fact]
    public void Without_an_ad_manager_the_way_out_works_and_the_preference_stays()
    {
        using var run = MissionRun.Open(() => MissionShortcut.ChooseStoryMission(2), withServices: false);
        run.Confirm();
        run.Session.LevelFailed();
        run.Click(run.ButtonOn(run.Session.screens.levelFailScreen, "Retry"));
        run.Host.RunUntil(() => run.Shows(GameStateManager.instance?.screens.gameObjectiveScreen));

        Assert.Equal(0, Game.Services.InterstitialPacing.adsCounter);
        Assert.Equal(StoryOneLevelsScene.Name, SceneManager.GetActiveScene().Name);
    }

    private static GameObject? OpenScreen(MissionRun run, string screen)
    {
        switch (screen)
        {
            case "failed": run.Session.LevelFailed(); return run.Session.screens.levelFailScreen;
            case "completed": run.Session.LevelCompleted(); return run.Session.screens.levelCompletedScreen;
            default: run.PressKey(KeyCode.Escape); return run.Session.screens.gamePauseScreen;
        }
    }
}
