using Game.Autoplay;
using Game.Missions;
using Game.Screens;
using Game.Session.Causes;
using Game.Session.Data;
using Game.Session.Loading;
using Game.Tests.Mission;
using Game.Tests.Missions.Trial;
using Game.Scenes;
using Game.Tests.Scenes;

namespace Game.Tests.Missions;

/// <summary>
/// A new mission is a folder, one catalog row and its texts in the level data: the tests' own
/// trial (its folder <c>Trial/</c>) added as the story mission after the last, its texts put in at
/// its entry, is chosen, briefed, played and won or lost through the same flow as every story
/// mission, by the rule, the time limit and the causes its folder declares.
/// </summary>
public sealed class TrialMissionTests : IDisposable
{
    private readonly int number;

    public TrialMissionTests()
    {
        MissionCatalog.AddStoryMission(TrialMission.Row);
        number = GameDataEntries.StoryMissionCount;
        GameData.StandIn(LevelDataWith.Inserted(GameDataEntries.StoryEntry(number), TrialTexts.Entry));
    }

    public void Dispose()
    {
        GameData.StandIn(null);
        MissionCatalog.RemoveStoryMission(TrialMission.Row);
    }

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

    [Fact]
    public void The_trial_is_briefed_with_its_own_texts_and_the_prisoner_mode_still_with_its_own()
    {
        var shipped = GameData.LoadEmbedded();
        // The trial's entry moved the prisoner mode's up one, its texts with it.
        int shippedPrisonerEntry = GameDataEntries.PrisonerMode - 1;
        using (var run = MissionRun.Story(number, unlocked: number))
        {
            Assert.Equal(TrialTexts.Entry.Name, BriefingTitle(run));
            Assert.Equal(TrialTexts.Entry.Hint, run.Session.screens.hintText!.text);
        }
        using (var run = MissionRun.Endless(EndlessMode.Prisoner))
        {
            Assert.Equal(shipped.levelName[shippedPrisonerEntry], BriefingTitle(run));
            Assert.Equal(shipped.levelHints[shippedPrisonerEntry], run.Session.screens.hintText!.text);
        }
    }

    [Fact]
    public void Without_its_texts_the_game_refuses_to_start_naming_the_trial()
    {
        GameData.StandIn(null);

        var e = Assert.Throws<GameDataException>(() => GameScenes.BuildList());

        Assert.Contains($"mission \"{TrialMission.Name}\" (story mission {number}) has no texts", e.Message);
        Assert.StartsWith(GameData.AssetName + ": ", e.Message);
    }

    private static string BriefingTitle(MissionRun run) =>
        run.Session.screens.gameObjectiveScreen!.GetComponentInChildren<BriefingCard>(includeInactive: true)!.titleText!.text;
}
