using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Hits;
using Game.Scenes.Bodies;
using Game.Scenes;
using Game.Session.Lifecycle;

namespace Game.Tests.Combat.Characters;

/// <summary>The mission registry ending a mission from its characters' deaths, timed on game time.</summary>
public sealed class EnemyRegistryTests : IDisposable
{
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Three_enemies_give_two_view_returns_after_two_seconds_and_a_completion_four_seconds_after_the_last()
    {
        var session = f.Session();
        var registry = f.Registry();
        var probe = f.ViewReturns();
        var enemies = Enumerable.Range(0, 3).Select(i => f.Character(CharacterRole.Target, new Vector3(i * 3, 0, 20), $"enemy {i}")).ToList();
        Assert.Equal(3, registry.currentEnemies.Count);

        f.Hit(enemies[0], BodyZone.Body);
        f.Hit(enemies[1], BodyZone.Head);
        f.Host.RunFrames(2);
        Assert.Equal([2f, 2f], probe.delays);

        f.Hit(enemies[2], BodyZone.Leg);
        f.Host.RunFrames(2);
        Assert.Equal(2, probe.delays.Count);
        f.AssertEndsAfter(session, EnemyManager.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void A_civilians_death_fails_the_mission_three_seconds_later()
    {
        var session = f.Session();
        f.Registry();
        f.Character(CharacterRole.Target, new Vector3(3, 0, 20));
        var civilian = f.Character(CharacterRole.Bystander, new Vector3(0, 0, 20));

        f.Hit(civilian, BodyZone.Arm);
        f.Host.RunFrames(2);
        f.AssertEndsAfter(session, EnemyManager.CivilianFailureDelaySeconds, MissionOutcome.Failed);
    }

    [Fact]
    public void A_civilians_death_after_the_last_enemys_still_reaches_the_session_and_fails_first()
    {
        var session = f.Session();
        var registry = f.Registry();
        var target = f.Character(CharacterRole.Target, new Vector3(3, 0, 20));
        var civilian = f.Character(CharacterRole.Bystander, new Vector3(0, 0, 20));

        f.Hit(target, BodyZone.Body);
        f.Host.RunFrames(2);
        f.Hit(civilian, BodyZone.Body);
        f.Host.RunGameSeconds(EnemyManager.CivilianFailureDelaySeconds + 0.1f);

        Assert.Equal(MissionOutcome.Failed, session.Outcome);
        Assert.Single(registry.currentCivilians);
    }
}
