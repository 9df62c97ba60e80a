using System.Numerics;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Missions.Balcony;
using Game.Missions.Rooftop;
using Game.Scenes.Bodies;
using Game.Scenes;
using Game.Session.Causes;
using Game.Session.Lifecycle;
using Game.Session.Scripts;
using Game.Tests.Combat.Characters;
using Platform.Animation;
using Platform.Core;

namespace Game.Tests.Missions;

/// <summary>The rules of missions 1 and 2, with real characters shot by real bullets and a real session deciding.</summary>
public sealed class LevelScriptTests : IDisposable
{
    private readonly CombatFixture f = new();
    private readonly GameStateManager session;

    public LevelScriptTests() => session = f.Session();

    public void Dispose() => f.Dispose();

    private (LevelOne Script, DamageComponent Kidnapper, DamageComponent Hostage) MissionOne()
    {
        var kidnapper = f.Character(CharacterRole.Target, new Vector3(0, 0, 20), "Kidnapper");
        var hostage = f.Character(CharacterRole.Hostage, new Vector3(1.5f, 0, 20), "Hostage");
        var script = new GameObject("Mission 01").AddComponent<LevelOne>(s => { s.enemy = kidnapper; s.hostage = hostage; });
        return (script, kidnapper, hostage);
    }

    private static bool Finished(DamageComponent character) =>
        character.GetComponent<Animator>()!.GetBool(MissionScript.FinishedParameter);

    [Theory]
    [InlineData(true, LevelOne.CompletionDelaySeconds, MissionOutcome.Completed)]
    [InlineData(false, LevelOne.FailureDelaySeconds, MissionOutcome.Failed)]
    public void Mission_one_ends_by_who_falls_and_the_other_takes_its_finished_pose(bool kidnapperFalls, float delay, MissionOutcome outcome)
    {
        var (script, kidnapper, hostage) = MissionOne();
        var (victim, survivor) = kidnapperFalls ? (kidnapper, hostage) : (hostage, kidnapper);
        survivor.GetComponent<Animator>()!.Enabled = false;

        f.Hit(victim, BodyZone.Body);
        f.Host.RunUntil(() => kidnapperFalls ? script.enemyCheck : script.hostageCheck, maxFrames: 10);

        Assert.True(Finished(survivor));
        Assert.True(survivor.GetComponent<Animator>()!.Enabled);
        Assert.False(Finished(victim));
        f.AssertEndsAfter(session, delay, outcome);
    }

    [Fact]
    public void Mission_one_with_its_registry_completes_on_the_scripts_delay_not_the_registrys()
    {
        f.Registry();
        var (_, kidnapper, _) = MissionOne();
        f.Hit(kidnapper, BodyZone.Head);
        f.Host.RunFrames(2);
        f.Host.RunGameSeconds(LevelOne.CompletionDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Completed, session.Outcome);
    }

    [Fact]
    public void Mission_one_killing_the_hostage_just_after_the_kidnapper_still_fails()
    {
        var (script, kidnapper, hostage) = MissionOne();
        f.Hit(kidnapper, BodyZone.Body);
        f.Host.RunFrames(2);
        f.Hit(hostage, BodyZone.Body);
        f.Host.RunGameSeconds(LevelOne.CompletionDelaySeconds + 0.5f);

        Assert.Equal(MissionOutcome.Failed, session.Outcome); // its 2 s delay ends before the completion's 2.5 s
        Assert.Equal(FailureKind.HostageHit, session.Failure!.Kind);
    }

    [Fact]
    public void Mission_two_completes_once_the_dealer_falls()
    {
        var dealer = f.Character(CharacterRole.Target, new Vector3(0, 0, 20), "Dealer");
        var script = new GameObject("Mission 02").AddComponent<LevelTwo>(s => s.enemy = dealer);
        f.Host.RunGameSeconds(5);
        Assert.Equal(MissionOutcome.Playing, session.Outcome);

        f.Hit(dealer, BodyZone.Arm);
        f.Host.RunFrames(2);
        f.AssertEndsAfter(session, LevelTwo.CompletionDelaySeconds, MissionOutcome.Completed);
    }
}
