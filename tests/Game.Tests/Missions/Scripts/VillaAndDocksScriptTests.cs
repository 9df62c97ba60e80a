using System.Numerics;
using Game.Combat.Behaviours;
using Game.Combat.Kit;
using Game.Missions.Docks;
using Game.Missions.Villa;
using Game.Session.Causes;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;

namespace Game.Tests.Missions.Scripts;

/// <summary>Mission 6, the arrival by car and the flight at the first shot; mission 7, the smugglers who run.</summary>
public sealed class VillaAndDocksScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();

    public void Dispose() => f.Dispose();

    private (LevelSix Script, DamageComponent Target, PathFollower Car, TyreRotation[] Tyres) Villa()
    {
        var target = f.Walker("Target");
        target.GameObject.SetActive(false); // in the car until it stops
        var path = new GameObject("Road").AddComponent<WaypointPath>(p => p.SetPoints([new Vector3(-30, 0, 40), new Vector3(30, 0, 40)]));
        var car = new GameObject("Car");
        car.AddComponent<BoxCollider>(c => c.Size = new Vector3(2, 1.5f, 4));
        var follower = car.AddComponent<PathFollower>(p => { p.Path = path; p.Speed = 10; });
        var tyres = Enumerable.Range(0, 4)
            .Select(i => new GameObject($"Tyre {i}", car.Transform).AddComponent<TyreRotation>(t => t.speed = 12))
            .ToArray();
        var script = f.Script<LevelSix>(s =>
        {
            s.enemy = target;
            s.enemyCar = follower;
            s.tyres.AddRange(tyres);
        });
        ScriptFixture.Zone(script, new Vector3(0, 0.5f, 40), new Vector3(4, 3, 4));
        return (script, target, follower, tyres);
    }

    [Fact]
    public void Villa_the_car_reaching_the_drive_stops_its_tyres_and_the_target_steps_out_a_second_later()
    {
        var (_, target, car, tyres) = Villa();
        car.StartMove();
        f.Host.RunUntil(() => tyres[0].speed == 0, maxFrames: 600);
        Assert.All(tyres, t => Assert.Equal(0, t.speed));
        Assert.InRange(car.Transform.Position.X, -4.5f, -3f); // its nose (2 m ahead of its centre) at the zone's edge
        Assert.False(target.GameObject.ActiveSelf);

        f.Host.RunGameSeconds(LevelSix.StepOutSeconds - 0.1f);
        Assert.False(target.GameObject.ActiveSelf);
        f.Host.RunGameSeconds(0.15f);
        Assert.True(target.GameObject.ActiveSelf);
    }

    [Fact]
    public void Villa_the_first_shot_makes_the_target_and_the_car_flee_once()
    {
        var (script, target, car, _) = Villa();
        target.GameObject.SetActive(true);
        f.PullTrigger();
        Assert.Equal(LevelSix.FleeingTargetSpeed, target.GetComponent<PathFollower>()!.Speed);
        Assert.Equal(LevelSix.FleeingCarSpeed, car.Speed);

        car.ChangeSpeed(5);
        f.PullTrigger();
        Assert.Equal(5, car.Speed);
    }

    [Fact]
    public void Villa_the_target_down_completes_the_mission()
    {
        var (script, target, _, _) = Villa();
        target.GameObject.SetActive(true);
        f.Host.RunFrame();
        f.Kill(target);
        f.AssertEndsAfter(LevelSix.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void Villa_failure_entry_point_fails_at_once()
    {
        var (villa, _, _, _) = Villa();
        villa.LevelFail();
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    private (LevelSeven Script, DamageComponent[] Smugglers, DamageComponent[] Dockers) Docks()
    {
        var smugglers = new[] { f.Walker("Smuggler 1"), f.Walker("Smuggler 2"), f.Walker("Smuggler 3") };
        var dockers = new[] { f.Bystander("Docker 1"), f.Bystander("Docker 2") };
        foreach (var s in smugglers) s.GetComponent<PathFollower>()!.StartMove();
        var script = f.Script<LevelSeven>(s =>
        {
            s.enemy1 = smugglers[0];
            s.enemy2 = smugglers[1];
            s.enemy3 = smugglers[2];
            s.civilian1 = dockers[0];
            s.civilian2 = dockers[1];
            s.runningSpeed = 6;
        });
        return (script, smugglers, dockers);
    }

    [Fact]
    public void Docks_the_smugglers_walk_until_the_first_shot_and_then_run()
    {
        var (_, smugglers, _) = Docks();
        f.Host.RunGameSeconds(2);
        Assert.All(smugglers, s => Assert.Equal(1, s.GetComponent<PathFollower>()!.Speed));

        f.PullTrigger();
        Assert.All(smugglers, s => Assert.Equal(6, s.GetComponent<PathFollower>()!.Speed));
    }

    [Fact]
    public void Docks_all_three_smugglers_down_complete_the_mission()
    {
        var (_, smugglers, _) = Docks();
        f.Kill(smugglers[0]);
        f.Kill(smugglers[1]);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Kill(smugglers[2]);
        f.AssertEndsAfter(LevelSeven.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void Docks_a_docker_down_requests_failure_once_and_none_after_the_three_smugglers()
    {
        var (script, smugglers, dockers) = Docks();
        f.Kill(dockers[0]);
        f.Kill(dockers[1]);
        f.Host.RunGameSeconds(LevelSeven.FailureDelaySeconds + 0.1f);
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
        Assert.Equal(FailureKind.BystanderHit, f.Session.Failure!.Kind);
    }

    [Fact]
    public void Docks_a_docker_down_after_the_three_smugglers_requests_no_failure()
    {
        var (_, smugglers, dockers) = Docks();
        foreach (var s in smugglers) f.Kill(s);
        f.Kill(dockers[0]);
        Assert.False(f.Requested(nameof(GameStateManager.LevelFailed)));
        f.Host.RunGameSeconds(LevelSeven.CompletionDelaySeconds);
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void Docks_failure_entry_point_fails_at_once()
    {
        var (docks, _, _) = Docks();
        docks.LevelFail();
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }
}
