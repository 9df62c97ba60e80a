using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Missions.Balcony;
using Game.Missions.Unplaced;
using Game.Scenes.Bodies;
using Game.Session.Causes;
using Game.Session.Lifecycle;
using Game.Session.Scripts;
using Platform.Animation;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Paths;
using Platform.UI;

namespace Game.Tests.Missions.Scripts;

/// <summary>The variants no mission places yet, and the hostage rules of mission 1 when a dead body has taken a character's place.</summary>
public sealed class VariantScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData("target", MissionOutcome.Completed)]
    [InlineData("officer", MissionOutcome.Failed)]
    [InlineData("bar", MissionOutcome.Failed)]
    public void TwoA_the_target_completes_and_the_officer_or_his_bar_fails(string first, MissionOutcome outcome)
    {
        var target = f.Target();
        var officer = f.Ally();
        var bar = new GameObject("Bar").AddComponent<Slider>(s => { s.maxValue = 5; s.value = 5; });
        f.Script<LevelTwoA>(s => (s.enemy1, s.police1, s.police1Slider) = (target, officer, bar));
        if (first == "target") f.Kill(target);
        else if (first == "officer") f.Kill(officer);
        else bar.value = 0;
        f.AssertEndsAfter(outcome == MissionOutcome.Completed ? LevelTwoA.CompletionDelaySeconds : LevelTwoA.FailureDelaySeconds, outcome);
    }

    private (LevelFourA Script, DamageComponent Kidnapper, DamageComponent Officer, DamageComponent Hostage) FourA(
        DamageComponent.DeathType death = DamageComponent.DeathType.Animation)
    {
        var kidnapper = f.Target("Kidnapper", d => d.deathType = death);
        var officer = f.Ally(CharacterRole.Police, "Officer");
        var hostage = f.Combat.Character(CharacterRole.Hostage, new(4, 0, 20), "Hostage", d => d.deathType = death);
        var script = f.Script<LevelFourA>(s => (s.enemy, s.police, s.hostage) = (kidnapper, officer, hostage));
        return (script, kidnapper, officer, hostage);
    }

    private static bool Finished(DamageComponent character) => character.GetComponent<Animator>()!.GetBool(MissionScript.FinishedParameter);

    [Fact]
    public void FourA_the_kidnapper_down_frees_the_hostage_and_completes()
    {
        var (_, kidnapper, _, hostage) = FourA();
        f.Kill(kidnapper);
        Assert.True(Finished(hostage));
        f.AssertEndsAfter(LevelFourA.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void FourA_the_officer_down_fails_on_a_guard_of_its_own()
    {
        var (_, _, officer, _) = FourA();
        f.Kill(officer);
        f.AssertEndsAfter(LevelFourA.FailureDelaySeconds, MissionOutcome.Failed);
        Assert.Equal(FailureKind.OfficerHit, f.Session.Failure!.Kind);
    }

    [Fact]
    public void FourA_the_kidnapper_down_after_the_hostages_body_replaced_her_skips_her_pose_without_an_error()
    {
        var (_, kidnapper, _, hostage) = FourA(DamageComponent.DeathType.Ragdoll);
        f.Kill(hostage);
        f.Host.RunGameSeconds(DamageComponent.SwappedCharacterLifetimeSeconds + 0.2f); // her object is destroyed
        Assert.True(hostage == null, "the swapped hostage is gone");

        f.Kill(kidnapper);
        f.Host.RunGameSeconds(LevelFourA.CompletionDelaySeconds + 0.1f);
        Assert.Equal(FailureKind.HostageHit, f.Session.Failure?.Kind);
        Assert.True(Finished(kidnapper), "he took his pose when she fell, while he stood");
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void One_the_hostage_down_after_the_kidnappers_body_replaced_him_skips_his_pose_without_an_error()
    {
        var kidnapper = f.Target("Kidnapper", d => d.deathType = DamageComponent.DeathType.Ragdoll);
        var hostage = f.Ally(CharacterRole.Hostage, "Hostage");
        f.Script<LevelOne>(s => (s.enemy, s.hostage) = (kidnapper, hostage));
        f.Kill(kidnapper);
        Assert.False(kidnapper.GameObject.ActiveSelf, "his dead body took his place");
        f.Kill(hostage);

        Assert.False(kidnapper.GetComponent<Animator>()!.GetBool(MissionScript.FinishedParameter));
        f.Host.RunGameSeconds(LevelOne.CompletionDelaySeconds + 0.1f);
        Assert.Equal(FailureKind.HostageHit, f.Session.Failure?.Kind);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void FiveA_the_bystander_after_the_target_requests_both_ends_and_the_first_decides()
    {
        var target = f.Target();
        var bystander = f.Bystander();
        f.Script<LevelFiveA>(s => (s.enemy, s.civilian) = (target, bystander));
        f.Kill(target);
        f.Kill(bystander);
        Assert.True(f.Requested(nameof(GameStateManager.LevelCompleted)) && f.Requested(nameof(GameStateManager.LevelFailed)));
        f.Host.RunGameSeconds(LevelFiveA.EndDelaySeconds + 0.5f);
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void SixA_both_targets_complete_and_its_entry_point_fails_at_once()
    {
        var one = f.Target("Target 1");
        var two = f.Target("Target 2");
        f.Script<LevelSixA>(s => (s.enemy1, s.enemy2) = (one, two));
        f.Kill(one);
        f.Host.RunGameSeconds(LevelSixA.CompletionDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        f.Kill(two);
        f.AssertEndsAfter(LevelSixA.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void SixA_its_entry_point_fails_at_once()
    {
        f.Script<LevelSixA>(_ => { }).LevelFailed();
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    [Fact]
    public void Fifteen_every_frame_the_trigger_is_held_sets_all_five_running_and_all_five_down_complete()
    {
        var targets = Enumerable.Range(1, 5).Select(i => f.Walker($"Target {i}")).ToArray();
        f.Script<LevelFifteen>(s =>
            (s.enemy, s.enemy1, s.enemy2, s.enemy3, s.enemy4) = (targets[0], targets[1], targets[2], targets[3], targets[4]));
        f.PullTrigger();
        Assert.All(targets, t => Assert.Equal(LevelFifteen.AlarmedSpeed, t.GetComponent<PathFollower>()!.Speed));
        targets[0].GetComponent<PathFollower>()!.ChangeSpeed(1);
        f.PullTrigger();
        Assert.Equal(LevelFifteen.AlarmedSpeed, targets[0].GetComponent<PathFollower>()!.Speed);

        foreach (var t in targets.Skip(1)) f.Kill(t);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)), "one target still stands");
        f.Kill(targets[0], BodyZone.Head);
        f.AssertEndsAfter(LevelFifteen.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void Fifteen_its_entry_point_fails_a_second_later()
    {
        f.Script<LevelFifteen>(_ => { }).LevelFail();
        f.AssertEndsAfter(LevelFifteen.EntryPointFailureDelaySeconds, MissionOutcome.Failed);
    }
}
