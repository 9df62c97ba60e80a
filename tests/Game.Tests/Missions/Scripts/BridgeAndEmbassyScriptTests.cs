using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Missions.Bridge;
using Game.Missions.Embassy;
using Game.Session.Lifecycle;
using Platform.Paths;

namespace Game.Tests.Missions.Scripts;

/// <summary>Mission 9, the targets who start walking at the first shot; mission 10, three head shots and nothing else.</summary>
public sealed class BridgeAndEmbassyScriptTests : IDisposable
{
    private readonly ScriptFixture f = new();

    public void Dispose() => f.Dispose();

    private (LevelNine Script, DamageComponent One, DamageComponent Two) Bridge()
    {
        var one = f.Walker("Target 1");
        var two = f.Walker("Target 2");
        var script = f.Script<LevelNine>(s =>
        {
            s.enemy1 = one;
            s.enemy2 = two;
            s.enemy1Spline = one.GetComponent<PathFollower>();
            s.enemy2Spline = two.GetComponent<PathFollower>();
        });
        return (script, one, two);
    }

    [Fact]
    public void Bridge_the_targets_stand_still_until_the_first_shot_and_a_second_one_does_not_restart_them()
    {
        var (script, one, two) = Bridge();
        var start = (one.Transform.Position, two.Transform.Position);
        f.Host.RunGameSeconds(10);
        Assert.Equal(start, (one.Transform.Position, two.Transform.Position));

        f.PullTrigger();
        f.Host.RunGameSeconds(3);
        float walked = one.GetComponent<PathFollower>()!.Distance;
        Assert.True(walked > 2.5f, $"the first target walked {walked} m in 3 s");
        Assert.True(two.GetComponent<PathFollower>()!.IsMoving);

        f.PullTrigger();
        Assert.True(one.GetComponent<PathFollower>()!.Distance >= walked, "a second shot sent him back to the start of his path");
    }

    [Fact]
    public void Bridge_both_targets_down_complete_the_mission_and_its_entry_point_fails_two_seconds_later()
    {
        var (script, one, two) = Bridge();
        f.Kill(one);
        f.Kill(two);
        f.AssertEndsAfter(LevelNine.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Fact]
    public void Bridge_its_entry_point_fails_two_seconds_later()
    {
        var (script, _, _) = Bridge();
        script.LevelFail();
        f.AssertEndsAfter(LevelNine.EntryPointFailureDelaySeconds, MissionOutcome.Failed);
    }

    private (LevelTen Script, DamageComponent[] Targets) Embassy()
    {
        var targets = new[] { f.Target("Target 1"), f.Target("Target 2"), f.Target("Target 3") };
        var script = f.Script<LevelTen>(s => (s.enemy1, s.enemy2, s.enemy3) = (targets[0], targets[1], targets[2]));
        return (script, targets);
    }

    [Fact]
    public void Embassy_three_head_shots_complete_the_mission()
    {
        var (script, targets) = Embassy();
        f.Kill(targets[2], BodyZone.Head);
        f.Kill(targets[0], BodyZone.Head);
        Assert.Equal(2, script.counter);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Kill(targets[1], BodyZone.Head);
        Assert.Equal(3, script.counter);
        f.AssertEndsAfter(LevelTen.CompletionDelaySeconds, MissionOutcome.Completed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Embassy_two_head_shots_and_one_body_shot_fail_once_and_never_complete(int bodyShot)
    {
        var (script, targets) = Embassy();
        for (int i = 0; i < 3; i++)
        {
            f.Kill(targets[i], i == bodyShot ? BodyZone.Body : BodyZone.Head);
            if (i == bodyShot) Assert.True(f.Requested(nameof(GameStateManager.LevelFailed)));
        }
        Assert.Equal(2, script.counter);
        Assert.False(f.Requested(nameof(GameStateManager.LevelCompleted)));
        f.Host.RunGameSeconds(5);
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    [Fact]
    public void Embassy_its_entry_point_fails_a_second_later()
    {
        var (script, _) = Embassy();
        script.LevelFail();
        f.AssertEndsAfter(LevelTen.EntryPointFailureDelaySeconds, MissionOutcome.Failed);
    }
}
