using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Missions.Market;
using Game.Missions.Park;
using Game.Session.Causes;
using Game.Session.Lifecycle;

namespace Game.Tests.Missions.Scripts;

/// <summary>Missions 3 and 4: both leaders and no bystander; the market target by a head shot only.</summary>
public sealed class ParkAndMarketScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();

    public void Dispose() => f.Dispose();

    private LevelThree Park(out DamageComponent[] cast)
    {
        var leaderOne = f.Target("Leader 1");
        var leaderTwo = f.Target("Leader 2");
        var walkerOne = f.Bystander("Walker 1");
        var walkerTwo = f.Bystander("Walker 2");
        cast = [leaderOne, leaderTwo, walkerOne, walkerTwo];
        return f.Script<LevelThree>(s =>
        {
            s.enemyOne = leaderOne;
            s.enemyTwo = leaderTwo;
            s.civialianOne = walkerOne;
            s.civialianTwo = walkerTwo;
        });
    }

    [Fact]
    public void Park_one_leader_down_is_not_enough_and_both_complete_the_mission()
    {
        Park(out var cast);
        f.Kill(cast[0]);
        f.Host.RunGameSeconds(LevelThree.CompletionDelaySeconds + 1);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);

        f.Kill(cast[1]);
        f.AssertEndsAfter(LevelThree.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void Park_a_leader_whose_dead_body_replaced_him_still_counts_when_the_second_falls()
    {
        var leaderOne = f.Target("Leader 1", d => d.deathType = DamageComponent.DeathType.Ragdoll);
        var leaderTwo = f.Target("Leader 2");
        f.Script<LevelThree>(s => (s.enemyOne, s.enemyTwo) = (leaderOne, leaderTwo));
        f.Kill(leaderOne);
        f.Host.RunGameSeconds(DamageComponent.SwappedCharacterLifetimeSeconds + 0.2f);
        Assert.True(leaderOne == null, "his object is destroyed");

        f.Kill(leaderTwo);
        f.AssertEndsAfter(LevelThree.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Park_either_bystander_down_fails_the_mission(int bystander)
    {
        Park(out var cast);
        f.Kill(cast[bystander]);
        f.AssertEndsAfter(LevelThree.FailureDelaySeconds, MissionOutcome.Failed);
    }

    [Fact]
    public void Park_a_bystander_killed_after_both_leaders_does_not_fail_the_mission()
    {
        Park(out var cast);
        f.Kill(cast[0]);
        f.Kill(cast[1]);
        f.Kill(cast[2]);
        Assert.False(f.Requested(nameof(GameStateManager.LevelFailed)));
        f.Host.RunGameSeconds(LevelThree.CompletionDelaySeconds);
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    private LevelFour Market(out DamageComponent target, out DamageComponent[] shoppers)
    {
        var t = f.Target("Target");
        var s1 = f.Bystander("Shopper 1");
        var s2 = f.Bystander("Shopper 2");
        var s3 = f.Bystander("Shopper 3");
        target = t;
        shoppers = [s1, s2, s3];
        return f.Script<LevelFour>(s =>
        {
            s.enemy = t;
            s.civilianOne = s1;
            s.civilianTwo = s2;
            s.civilianThree = s3;
        });
    }

    [Theory]
    [InlineData(BodyZone.Head, MissionOutcome.Completed)]
    [InlineData(BodyZone.Body, MissionOutcome.Failed)]
    [InlineData(BodyZone.Leg, MissionOutcome.Failed)]
    public void Market_the_target_must_fall_to_a_head_shot(int zone, MissionOutcome outcome)
    {
        Market(out var target, out _);
        f.Kill(target, zone);
        f.AssertEndsAfter(LevelFour.EndDelaySeconds, outcome);
        Assert.Equal(outcome == MissionOutcome.Failed ? FailureKind.BodyShot : null, f.Session.Failure?.Kind);
    }

    [Fact]
    public void Market_a_shopper_down_fails_and_the_target_after_it_changes_nothing()
    {
        Market(out var target, out var shoppers);
        f.Kill(shoppers[2]);
        f.Kill(target, BodyZone.Head);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Host.RunGameSeconds(LevelFour.EndDelaySeconds);
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    [Fact]
    public void Market_its_failure_entry_point_fails_a_second_later()
    {
        var script = Market(out _, out _);
        script.LevelFail();
        f.AssertEndsAfter(LevelFour.EntryPointFailureDelaySeconds, MissionOutcome.Failed);
    }
}
