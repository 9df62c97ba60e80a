using Game.Autoplay;
using Game.Combat.Kit;
using Game.Missions.Bridge;
using Game.Missions.Carpark;
using Game.Missions.Compound;
using Game.Missions.Docks;
using Game.Missions.Embassy;
using Game.Missions.Harbour;
using Game.Missions.Hijack;
using Game.Missions.Market;
using Game.Missions.Park;
using Game.Missions.Square;
using Game.Missions.Station;
using Game.Missions.Villa;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Core;
using Platform.Paths;

namespace Game.Tests.Missions;

/// <summary>
/// Each story mission played through the real rifle and rig against its rule (the wrong person
/// shot, a body shot where only the head counts, the target let go), ending on the failure screen
/// before the countdown could end it.
/// </summary>
public sealed class BrokenRuleTests
{
    private static Dictionary<string, DamageComponent> Cast() =>
        Component.FindObjectOfType<LevelManager>()!.GetComponentsInChildren<DamageComponent>(includeInactive: true).GroupBy(d => d.Name).ToDictionary(g => g.Key, g => g.First());

    private static void AssertFailedByRule(MissionRun run, AutoplayResult result, int k, string cause)
    {
        Assert.Equal($"mission {k} failed: {cause}", result.Line);
        Assert.True(run.Shows(run.Session.screens.levelFailScreen), "the failure screen is not shown");
        Assert.False(run.Shows(run.Session.screens.timesUpText?.GameObject), "the mission ended by time over, not by its rule");
        Assert.Equal(MissionOutcome.Failed, run.Session.Outcome);
    }

    [Theory]
    [InlineData(3, ParkCast.WalkerName, ParkCast.LeaderOneName, "A bystander was hit: " + ParkCast.WalkerName + ".")]
    [InlineData(7, DocksCast.CraneHandName, DocksCast.SmugglerName + " 1", "A bystander was hit: " + DocksCast.CraneHandName + ".")]
    [InlineData(8, StationCast.OfficerName + " 1", StationCast.GunmanName + " 1", StationCast.OfficerName + " 1 was hit.")]
    [InlineData(11, CompoundCast.WorkerName, CompoundCast.GuardName + " 1", "A bystander was hit: " + CompoundCast.WorkerName + ".")]
    [InlineData(12, HarbourCast.ClerkName, HarbourCast.BodyguardName + " 1", "A bystander was hit: " + HarbourCast.ClerkName + ".")]
    [InlineData(13, SquareCast.OfficerName + " 2", SquareCast.GunmanName + " 1", SquareCast.OfficerName + " 2 was hit.")]
    public void Shooting_a_bystander_fails_the_mission(int k, string bystander, string target, string cause)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, k, AutoplayTargets.Named(bystander));

        AssertFailedByRule(run, result, k, cause);
        var cast = Cast();
        Assert.True(cast[bystander].deathHandled);
        Assert.False(cast[target].deathHandled);
    }

    [Theory]
    [InlineData(4, MarketCast.BrokerName)]
    [InlineData(10, EmbassyCast.AgentName + " 1", EmbassyCast.AgentName + " 2", EmbassyCast.AgentName + " 3")]
    public void A_body_shot_where_only_the_head_counts_fails_the_mission(int k, params string[] targets)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, k, zones: AimPoint.Anywhere);

        var cast = Cast();
        var fallen = targets.Select(t => cast[t]).Where(t => t.isDead).ToList();
        Assert.NotEmpty(fallen);
        var bodyShot = fallen.First(t => !t.isHeadShot);
        AssertFailedByRule(run, result, k, $"{bodyShot.Name} fell to a body shot; only head shots count.");
    }

    [Fact]
    public void A_courier_left_walking_reaches_the_far_end_and_mission_nine_fails()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 9, AutoplayTargets.Named(BridgeCast.CourierName + " 1"));

        AssertFailedByRule(run, result, 9, BridgeCast.CourierName + " 2 reached the far end.");
        var cast = Cast();
        Assert.True(cast[BridgeCast.CourierName + " 1"].isDead);
        Assert.False(cast[BridgeCast.CourierName + " 2"].isDead);
        Assert.True(cast[BridgeCast.CourierName + " 2"].GetComponent<PathFollower>()!.ReachedEnd);
    }

    [Theory]
    [InlineData(8, StationCast.OfficerName)]
    [InlineData(13, SquareCast.OfficerName)]
    public void Officers_left_in_the_exchange_fall_as_their_bars_run_out_and_the_mission_fails(int k, string officer)
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, k, BotPlay.HoldFire);

        var fallen = Cast().Values.Where(d => d.Name.StartsWith(officer, StringComparison.Ordinal) && d.isDead).ToList();
        Assert.NotEmpty(fallen);
        // The first officer the rule finds gone names the failure: the one whose bar ran out first, in the cast's order.
        Assert.Matches($"^mission {k} failed: {officer} \\d's health bar ran out\\.$", result.Line);
        Assert.Contains(fallen, o => result.Line.Contains(o.Name + "'s", StringComparison.Ordinal));
        AssertFailedByRule(run, result, k, run.Session.Failure!.Text);
        Assert.All(fallen, o => Assert.Equal(0, o.GetComponent<Game.Combat.Characters.EnemyShoot>()!.myHealth!.value));
    }

    [Fact]
    public void The_courier_let_go_gets_into_his_car_and_mission_five_fails()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 5, BotPlay.HoldFire);

        AssertFailedByRule(run, result, 5, CarparkCast.CourierName + " drove off in his car.");
        var courier = Cast()[CarparkCast.CourierName];
        Assert.False(courier.isDead);
        Assert.False(courier.GameObject.ActiveSelf); // gone in the car
    }

    [Fact]
    public void The_banker_let_go_reaches_his_door_and_mission_six_fails()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 6, BotPlay.HoldFire);

        AssertFailedByRule(run, result, 6, VillaCast.BankerName + " reached the villa door.");
        var banker = Cast()[VillaCast.BankerName];
        Assert.False(banker.isDead);
        Assert.True(banker.GetComponent<PathFollower>()!.ReachedEnd);
    }

    [Fact]
    public void The_hijackers_left_alone_get_away_at_the_end_of_the_road_and_story_two_fails()
    {
        using var run = new MissionRun();
        var result = BotPlay.PlayStoryTwo(run, BotPlay.HoldFire);

        Assert.Matches("^story two mission 1 failed: The (bus|helicopter) reached the end of its route; the hijackers got away\\.$", result.Line);
        Assert.True(run.Shows(run.Session.screens.levelFailScreen));
        Assert.False(run.Shows(run.Session.screens.timesUpText?.GameObject), "the mission ended by time over, not by the escape");
        var script = Component.FindObjectOfType<LevelFourteen>()!;
        Assert.True(script.bus!.ReachedEnd || script.helicopter!.ReachedEnd);
        Assert.Equal(MissionOutcome.Failed, run.Session.Outcome);
        Assert.False(run.Shows(run.Session.screens.levelCompletedScreen), "no hijacker fell, so nothing completes behind the failure");
    }

    [Fact]
    public void The_dealer_left_waiting_gives_up_when_the_countdown_ends_and_mission_two_is_lost()
    {
        using var run = new MissionRun();
        var result = BotPlay.Play(run, 2, BotPlay.HoldFire);

        Assert.Equal("mission 2 failed: Time Over.", result.Line);
        Assert.Equal(MissionOutcome.TimeOver, run.Session.Outcome);
        Assert.True(run.Shows(run.Session.screens.timesUpText?.GameObject));
        Assert.False(Cast()[Game.Missions.Rooftop.RooftopCast.DealerName].isDead);
    }
}
