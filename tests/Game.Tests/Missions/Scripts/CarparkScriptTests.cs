using System.Numerics;
using Game.Combat.Kit;
using Game.Missions.Carpark;
using Game.Session.Lifecycle;

namespace Game.Tests.Missions.Scripts;

/// <summary>Mission 5: the courier must fall before he gets into his car (the trigger zone on the mission object).</summary>
public sealed class CarparkScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();
    private readonly DamageComponent courier;
    private readonly DamageComponent bystander;
    private readonly LevelFive script;

    /// <summary>The car: a zone 10 m to the side of the row, clear of everyone until someone walks into it.</summary>
    private static readonly Vector3 Car = new(10, 1, 20);

    public CarparkScriptTests()
    {
        courier = f.Target("Courier");
        bystander = f.Bystander("Bystander");
        var other = f.Bystander("Other bystander");
        script = f.Script<LevelFive>(s =>
        {
            s.enemy = courier;
            s.civialianOne = bystander;
            s.civialianTwo = other;
        });
        ScriptFixture.Zone(script, Car, new Vector3(3, 3, 3));
        f.Host.RunFrames(2);
    }

    public void Dispose() => f.Dispose();

    private void WalkToTheCar(DamageComponent character)
    {
        character.Transform.Position = Car with { Y = 0 };
        f.Host.RunFrames(2); // a physics step raises the entry
    }

    [Fact]
    public void The_courier_reaching_the_car_alive_escapes_and_fails_the_mission_after_his_moment()
    {
        WalkToTheCar(courier);
        f.Host.RunGameSeconds(LevelFive.EscapeSeconds - 0.1f);
        Assert.True(courier.GameObject.ActiveSelf);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);

        f.Host.RunGameSeconds(0.15f);
        Assert.False(courier.GameObject.ActiveSelf, "he drove off");
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    [Fact]
    public void The_courier_shot_within_his_moment_at_the_car_completes_the_mission_and_nothing_fails()
    {
        WalkToTheCar(courier);
        f.Kill(courier);
        f.Host.RunGameSeconds(LevelFive.EscapeSeconds);
        Assert.True(courier.GameObject.ActiveSelf);
        Assert.False(f.Requested(nameof(GameStateManager.LevelFailed)));
        f.Host.RunGameSeconds(LevelFive.CompletionDelaySeconds);
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void A_bystander_walking_by_the_car_is_no_escape()
    {
        WalkToTheCar(bystander);
        f.Host.RunGameSeconds(5);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        Assert.True(bystander.GameObject.ActiveSelf);
    }

    [Fact]
    public void Shooting_the_courier_completes_and_a_bystander_down_first_fails()
    {
        f.Kill(bystander);
        f.Kill(courier);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Host.RunGameSeconds(LevelFive.FailureDelaySeconds);
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    [Fact]
    public void Shooting_the_courier_away_from_the_car_completes_the_mission()
    {
        f.Kill(courier);
        f.AssertEndsAfter(LevelFive.CompletionDelaySeconds, MissionOutcome.Completed);
    }
}
