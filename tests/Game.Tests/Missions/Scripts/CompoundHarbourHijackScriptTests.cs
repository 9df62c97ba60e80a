using System.Numerics;
using Game.Combat.Kit;
using Game.Missions.Compound;
using Game.Missions.Harbour;
using Game.Missions.Hijack;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Paths;

namespace Game.Tests.Missions.Scripts;

/// <summary>Missions 11 and 12, every guard down; story two, the hijack with its helicopter and bus.</summary>
public sealed class CompoundHarbourHijackScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Compound_all_three_guards_down_complete_the_mission()
    {
        var guards = new[] { f.Target("Guard 1"), f.Target("Guard 2"), f.Target("Guard 3") };
        f.Script<LevelEleven>(s => (s.enemy1, s.enemy2, s.enemy3) = (guards[0], guards[1], guards[2]));
        f.Kill(guards[0]);
        f.Kill(guards[2]);
        f.Host.RunGameSeconds(LevelEleven.CompletionDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        f.Kill(guards[1]);
        f.AssertEndsAfter(LevelEleven.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void Harbour_both_bodyguards_down_complete_the_mission()
    {
        var guards = new[] { f.Target("Bodyguard 1"), f.Target("Bodyguard 2") };
        f.Script<LevelTwelve>(s => (s.enemy1, s.enemy2) = (guards[0], guards[1]));
        f.Kill(guards[1]);
        f.Host.RunGameSeconds(LevelTwelve.CompletionDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        f.Kill(guards[0]);
        f.AssertEndsAfter(LevelTwelve.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(14)]
    public void Their_failure_entry_points_fail_at_once(int mission)
    {
        Action fail = mission switch
        {
            11 => f.Script<LevelEleven>(_ => { }).LevelFailed,
            12 => f.Script<LevelTwelve>(_ => { }).LevelFailed,
            _ => f.Script<LevelFourteen>(_ => { }).LevelFailed,
        };
        fail();
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    private static PathFollower Vehicle(string name)
    {
        var path = new GameObject(name + " route").AddComponent<WaypointPath>(p => p.SetPoints([new Vector3(-50, 0, 60), new Vector3(50, 0, 60)]));
        var follower = new GameObject(name).AddComponent<PathFollower>(p => { p.Path = path; p.Speed = 8; });
        follower.StartMove();
        return follower;
    }

    [Fact]
    public void Hijack_the_helicopter_stops_with_its_pilot_the_bus_with_both_hijackers_and_all_three_complete()
    {
        var pilot = f.Target("Pilot");
        var hijackers = new[] { f.Target("Hijacker 1"), f.Target("Hijacker 2") };
        var (bus, helicopter) = (Vehicle("Bus"), Vehicle("Helicopter"));
        f.Script<LevelFourteen>(s =>
        {
            (s.enemy1, s.enemy3, s.enemy4) = (pilot, hijackers[0], hijackers[1]);
            (s.bus, s.helicopter) = (bus, helicopter);
        });

        f.Kill(hijackers[0]);
        Assert.True(bus.IsMoving && helicopter.IsMoving);
        f.Kill(pilot);
        Assert.False(helicopter.IsMoving);
        Assert.True(bus.IsMoving);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));

        f.Kill(hijackers[1]);
        Assert.False(bus.IsMoving);
        f.AssertEndsAfter(LevelFourteen.CompletionDelaySeconds, MissionOutcome.Completed);
    }
}
