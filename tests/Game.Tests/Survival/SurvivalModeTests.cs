using System.Numerics;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;

namespace Game.Tests.Survival;

/// <summary>How the endless-mode controller sends enemies, replaces them and decides the mode is won.</summary>
public sealed class SurvivalModeTests : IDisposable
{
    private readonly SurvivalFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(0, 4)]
    [InlineData(5, 0)]
    public void No_enemy_is_ever_sent_with_nothing_to_send_or_no_room(int total, int mostAlive)
    {
        var mode = f.Mode(total, mostAlive);
        f.Host.RunGameSeconds(20);

        Assert.Empty(SurvivalFixture.Walkers());
        Assert.Equal(0, mode.countEnemies);
    }

    [Fact]
    public void Enemies_come_one_per_interval_up_to_the_cap_and_no_more()
    {
        var mode = f.Mode(total: 10, mostAlive: 3, secondsBetween: 2);
        var seen = new List<int>();
        foreach (var at in new[] { 0.1f, 1.9f, 2.1f, 4.1f, 10f })
        {
            f.Host.RunGameSeconds(at - (float)f.Host.Engine.Clock.GameTimeExact + 0.02f);
            seen.Add(SurvivalFixture.Walkers().Count);
        }

        Assert.Equal([1, 1, 2, 3, 3], seen);
        Assert.Equal(3, mode.countEnemies);
        Assert.Equal(3, mode._spawnedEnemies);
    }

    [Fact]
    public void With_room_for_one_the_replacement_comes_before_the_check_so_the_mode_goes_on()
    {
        var mode = f.Mode(total: 3, mostAlive: 1);
        f.Host.RunFrames(2);
        var first = Assert.Single(SurvivalFixture.Walkers());

        f.Remove(first);
        mode.EnemyDefeated();

        var replacement = Assert.Single(SurvivalFixture.Walkers());
        Assert.NotSame(first, replacement);
        f.Host.RunGameSeconds(1);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
    }

    [Fact]
    public void The_last_enemy_wins_the_mode_only_once_its_path_follower_is_gone()
    {
        var mode = f.Mode(total: 1, mostAlive: 4);
        f.Host.RunFrames(2);
        var last = Assert.Single(SurvivalFixture.Walkers());

        mode.EnemyDefeated();
        f.Host.RunFrame();
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);

        f.Remove(last);
        mode.EnemyDefeated();
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void Any_other_active_path_follower_keeps_the_mode_from_being_won()
    {
        var mode = f.Mode(total: 1, mostAlive: 4);
        var vehicle = new GameObject("Vehicle");
        vehicle.AddComponent<PathFollower>(p => p.Path = SurvivalFixture.Path(5));
        f.Host.RunFrames(2);
        f.Remove(Assert.Single(SurvivalFixture.Walkers()));

        mode.EnemyDefeated();
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);

        vehicle.SetActive(false);
        mode.EnemyDefeated();
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void The_delayed_report_arrives_after_its_seconds_of_game_time()
    {
        var mode = f.Mode(total: 1, mostAlive: 4);
        f.Host.RunFrames(2);
        f.Remove(Assert.Single(SurvivalFixture.Walkers()));

        mode.EnemyDefeatedWithDelay(2);
        f.Host.RunGameSeconds(1.9f);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        f.Host.RunGameSeconds(0.2f);
        Assert.Equal(MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void An_enemy_on_a_lane_without_a_path_stands_at_its_spawn_point_and_still_counts_as_alive()
    {
        f.Mode(total: 3, mostAlive: 1, lanes: 1, withoutPath: _ => true);
        f.Host.RunGameSeconds(10);

        var standing = Assert.Single(SurvivalFixture.Walkers());
        Assert.Equal(new Vector3(0, 0, -50), standing.Transform.Position);
        Assert.False(standing.IsMoving);
    }

    [Theory]
    [InlineData(EndlessMode.Zombie)]
    [InlineData(EndlessMode.Prisoner)]
    [InlineData(null)]
    public void Each_mode_gives_its_enemies_their_speed_by_lane(EndlessMode? endless)
    {
        SurvivalFixture.ChooseMode(endless);
        var mode = f.Mode(total: 60, mostAlive: 60, lanes: 3, secondsBetween: 0.05f);
        f.Host.RunGameSeconds(4);

        var walkers = SurvivalFixture.Walkers();
        Assert.Equal(60, walkers.Count);
        var lanesUsed = new HashSet<int>();
        foreach (var walker in walkers)
        {
            int lane = mode.EnemyPaths.IndexOf(walker.Path);
            lanesUsed.Add(lane);
            var (min, max) = Expected(endless, lane);
            Assert.InRange(walker.Speed, min, max);
            Assert.True(walker.IsMoving, "every enemy with a path is set going");
            Assert.Same(f.Running, walker.GetComponent<Animator>()!.Controller);
        }
        Assert.Equal([0, 1, 2], lanesUsed.Order());
    }

    private static (float Min, float Max) Expected(EndlessMode? mode, int lane) => mode switch
    {
        EndlessMode.Zombie when lane == 1 => (2.5f, 2.5f),
        EndlessMode.Zombie => (0.5f, 1.0f),
        EndlessMode.Prisoner => (1.5f, 2.0f),
        _ => (2f, 2f), // the template's own speed
    };
}
