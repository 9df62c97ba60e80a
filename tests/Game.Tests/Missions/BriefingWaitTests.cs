using Game.Autoplay;
using Game.Save;
using Game.Session.Loading;
using Game.Tests.Scenes;

namespace Game.Tests.Missions;

/// <summary>
/// Nothing that can end a story mission runs behind its briefing: walkers, vehicles, the officers'
/// bars and the clock all wait for ACCEPT CONTRACT, so a player who reads for two minutes loses
/// nothing and then wins by the mission's rule as usual.
/// </summary>
public sealed class BriefingWaitTests
{
    /// <summary>Two minutes on the briefing, in frames of a twentieth of a second.</summary>
    private const float BriefingSeconds = 120f, FrameSeconds = 0.05f;

    public static TheoryData<int> StoryMissions => new(Enumerable.Range(1, 13));

    [Theory]
    [MemberData(nameof(StoryMissions))]
    public void A_story_mission_left_on_its_briefing_loses_nothing_and_is_still_won(int k) =>
        WaitThenWin(MissionRun.Story(k), $"mission {k} completed");

    [Fact]
    public void Story_two_left_on_its_briefing_loses_nothing_and_is_still_won() =>
        WaitThenWin(MissionRun.Open(() =>
        {
            MissionShortcut.Apply(1, null);
            PlayerPrefsManager.SetSStory(2);
            PlayerPrefsManager.SetSMap(2);
            PlayerPrefsManager.SetCurrentLevelOfStoryTwo(1);
        }), "story two mission 1 completed");

    private static void WaitThenWin(MissionRun opened, string won)
    {
        using var run = opened;
        run.RunGame(BriefingSeconds, FrameSeconds);
        Assert.True(run.Shows(run.Session.screens.gameObjectiveScreen), "the briefing should still be up");
        Assert.DoesNotContain(run.Reports, r => r.Contains("level_fail", StringComparison.Ordinal));
        Assert.False(run.Shows(run.Session.screens.levelFailScreen) || run.Shows(run.Session.screens.levelCompletedScreen));

        AutoplayResult? result = null;
        Autoplay.Autoplay.Install(run.Host.Engine, r => result = r);
        run.Host.RunUntil(() => result != null, BotPlay.FrameBudget);
        Assert.Equal(won, result?.Line);
        Assert.DoesNotContain(run.Reports, r => r.Contains("level_fail", StringComparison.Ordinal));
    }
}
