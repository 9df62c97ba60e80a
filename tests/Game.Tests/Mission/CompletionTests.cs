using Game.Save;
using Game.Services;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Audio;
using Platform.Timing;

namespace Game.Tests.Mission;

public class CompletionTests
{
    [Theory]
    [InlineData(0, new[] { false, true, false, true })]
    [InlineData(3, new[] { false, false, false, false })]
    public void Rating_prompt_shows_at_every_second_completion_of_the_process_until_rated(int rateGame, bool[] expected)
    {
        using var run = MissionRun.Story(2, more: () => PlayerPrefsManager.SetRateGame(rateGame));
        var shown = new List<bool>();
        for (int i = 0; i < expected.Length; i++)
        {
            if (i > 0) run.OpenGameplay();
            run.Confirm();
            run.Session.LevelCompleted();
            shown.Add(run.Shows(run.Session.screens.gameRateScreen));
        }
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(3, 5, 5)]
    [InlineData(13, 13, 13)]
    public void Completion_unlocks_only_after_the_newest_unlocked_mission_and_never_past_the_last(int k, int unlocked, int expected)
    {
        using var run = MissionRun.Story(k, unlocked);
        run.Confirm();
        run.Session.LevelCompleted();

        Assert.Equal(expected, PlayerPrefsManager.GetLevelsOfStory_One());
        Assert.Equal(
            [$"Analytics event level_complete {{\"level_index\":\"{k + 1}\"}}", $"Milestone Complete_Level_{k + 1}"],
            run.Reports.TakeLast(2));
    }

    [Fact]
    public void Story_completion_shows_and_credits_the_reward_once_then_nearly_stops_time()
    {
        using var run = MissionRun.Story(3, more: () => PlayerPrefsManager.SetCash(1000));
        run.Confirm();
        Assert.True(AdsManager.instance!.IsBannerShown, "a banner during play");
        run.Session.LevelCompleted();

        Assert.False(AdsManager.instance!.IsBannerShown, "no banner on the completion screen");
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal("500", run.Session.screens.currentEarnedCash!.text);
        Assert.Equal(1500, PlayerPrefsManager.GetCash());
        Assert.True(run.Shows(run.Session.screens.nextButton));
        Assert.False(run.Shows(run.Session.screens.gameplayScreen));
        Assert.Equal(GameStateManager.EndScreenTimeScale, Time.TimeScale);
        Assert.False(GameStateManager.isGameRunning);
        run.Run(1);
        Assert.Equal([AudioSynth.WinSting.Name], run.Heard);
    }

    [Fact]
    public void Prisoner_mode_adds_ten_per_kill_and_offers_no_next_mission()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner);
        run.Confirm();
        Assert.Equal("00 / 20", run.Session.screens.survivalCountText!.text);
        var popUpLabel = run.Session.screens.pointPopUp!.Transform.GetChild(0).GameObject;
        run.Session.EnemyKilled();
        run.Run(2);
        Assert.True(popUpLabel.ActiveInHierarchy, "the kill pop-up shows");
        run.RunGame(1);
        Assert.False(popUpLabel.ActiveInHierarchy, "the kill pop-up goes");
        for (int i = 1; i < 12; i++) run.Session.EnemyKilled();
        Assert.Equal("12 / 20", run.Session.screens.survivalCountText!.text);

        run.Session.LevelCompleted();

        Assert.Equal("620", run.Session.screens.currentEarnedCash!.text);
        Assert.Equal(620, PlayerPrefsManager.GetCash());
        Assert.False(run.Shows(run.Session.screens.nextButton));
        Assert.DoesNotContain(run.Reports, r => r.StartsWith("Milestone Complete_Level_", StringComparison.Ordinal));
    }

    [Fact]
    public void Last_story_mission_offers_no_next_mission()
    {
        using var run = MissionRun.Story(13);
        run.Confirm();
        run.Session.LevelCompleted();

        Assert.Equal("1500", run.Session.screens.currentEarnedCash!.text);
        Assert.False(run.Shows(run.Session.screens.nextButton));
    }

    [Theory]
    [InlineData(5, 5, "Achivement_TheHunter")]   // the completion opens the 6th mission
    [InlineData(2, 11, "Achivement_TheExecutioner")] // an older mission replayed at 11
    [InlineData(4, 16, "Achivement_BloodThrust")] // a count from an older save
    [InlineData(6, 6, null)]                      // 7 reports none
    public void Achievement_is_reported_for_6_11_and_16_unlocked_missions(int k, int unlocked, string? achievement)
    {
        using var run = MissionRun.Story(k, unlocked);
        run.Confirm();
        run.Session.LevelCompleted();

        var reported = run.Host.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Game services: Achivement_", StringComparison.Ordinal)).ToList();
        Assert.Equal(achievement is null ? [] : [$"Game services: {achievement}(100)"], reported);
    }
}
