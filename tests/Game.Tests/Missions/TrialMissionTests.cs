using Game.Autoplay;
using Game.Session.Causes;
using Game.Session.Data;
using Game.Missions;
using Game.Tests.Missions.Trial;
using Game.Tests.Scenes;

namespace Game.Tests.Missions;

/// <summary>
/// A new mission is a folder and one catalog row: the tests' own trial (its folder <c>Trial/</c>)
/// added as the story mission after the last is chosen, briefed, played and won or lost through
/// the same flow as every story mission, by the rule, the time limit and the causes its folder
/// declares.
/// </summary>
public sealed class TrialMissionTests : IDisposable
{
    private readonly int number;

    public TrialMissionTests()
    {
        MissionCatalog.AddStoryMission(TrialMission.Row);
        number = GameDataEntries.StoryMissionCount;
    }

    public void Dispose() => MissionCatalog.RemoveStoryMission(TrialMission.Row);

    [Fact]
    public void The_bot_wins_the_trial_and_is_paid_its_rows_reward()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, number);

        Assert.Equal($"mission {number} completed", result.Line);
        Assert.True(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(TrialMission.Name, run.Session.currentActiveLevel!.GameObject.Name);
        Assert.Equal(TrialMission.Row.Setup.Reward, run.Session.levelCash);
    }

    [Theory]
    [InlineData(TrialCast.WitnessName, "A bystander was hit: " + TrialCast.WitnessName + ".")]
    [InlineData(null, MissionFailure.TimeOverText)]
    public void The_trial_is_lost_by_the_causes_its_row_declares(string? shootAt, string cause)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, number, shootAt is null ? BotPlay.HoldFire : AutoplayTargets.Named(shootAt));

        Assert.Equal($"mission {number} failed: {cause}", result.Line);
        Assert.True(run.Shows(run.Session.screens.levelFailScreen));
        Assert.Contains(run.Session.Failure!.Kind, TrialMission.Row.Causes.Select(rule => rule.Kind));
    }
}
