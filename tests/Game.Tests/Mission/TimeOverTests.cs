using Game.Combat.Behaviours;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Missions.Rooftop;
using Game.Save;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Session.Scripts;
using Game.Tests.Scenes;
using Platform.Core;

namespace Game.Tests.Mission;

/// <summary>What time over leaves behind: no completion for a late kill, and nothing carried into the next mission's briefing.</summary>
public sealed class TimeOverTests
{
    private static void RunOutOfTime(MissionRun run)
    {
        run.Confirm();
        run.Session.minutes = 0;
        run.Session.seconds = 0.2f;
        run.RunGame(0.5f);
        Assert.Equal(MissionOutcome.TimeOver, run.Session.Outcome);
    }

    [Fact]
    public void The_target_shot_after_time_over_sends_no_completion_event_and_pays_nothing()
    {
        using var run = MissionRun.Story(2);
        PlayerPrefsManager.SetCash(100);
        RunOutOfTime(run);

        var dealer = Component.FindObjectOfType<LevelTwo>()!.enemy!;
        dealer.ApplyDamage(1000, System.Numerics.Vector3.Zero, dealer.Transform.Find("Hips/Torso")!.GameObject, 120, BodyZone.Body);
        run.RunGame(LevelTwo.CompletionDelaySeconds + 1);

        Assert.True(dealer.isDead);
        Assert.Equal(MissionOutcome.TimeOver, run.Session.Outcome);
        Assert.DoesNotContain(run.Reports, r => r.Contains("level_complete", StringComparison.Ordinal));
        Assert.False(run.Shows(run.Session.screens.levelCompletedScreen));
        Assert.Equal(100, PlayerPrefsManager.GetCash());
    }

    [Fact]
    public void After_time_over_the_prisoner_modes_next_briefing_sends_no_prisoner_and_does_not_fail()
    {
        using var run = MissionRun.Story(2);
        RunOutOfTime(run);
        Assert.True(GameStateManager.isGameRunning, "time over leaves the flag as play left it");

        MissionShortcut.ChooseEndlessMode(EndlessMode.Prisoner);
        run.OpenGameplay();
        Assert.False(GameStateManager.isGameRunning);
        run.RunGame(20);

        Assert.DoesNotContain(Component.FindObjectsOfType<DamageComponent>(), d => d.GameObject.CompareTag(DestroyMe.PrisonerTag));
        Assert.Equal(MissionOutcome.Playing, run.Session.Outcome);
        Assert.True(run.Shows(run.Session.screens.gameObjectiveScreen));
    }
}
