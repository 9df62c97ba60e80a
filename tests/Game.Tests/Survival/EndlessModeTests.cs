using Game.Combat.Behaviours;
using Game.Combat.Characters;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Save;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Game.Tests.Scenes;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;
using Platform.Timing;

namespace Game.Tests.Survival;

/// <summary>Both endless modes played end to end in the gameplay scene: sent in, shot, escaped, overrun.</summary>
public sealed class EndlessModeTests
{
    private const float Step = 0.05f;

    [Theory]
    [InlineData(EndlessMode.Prisoner)]
    [InlineData(EndlessMode.Zombie)]
    public void Nothing_comes_while_the_briefing_is_read_and_the_first_enemy_comes_with_play(EndlessMode mode)
    {
        using var run = MissionRun.Endless(mode);
        run.RunGame(20, Step);
        Assert.Empty(Enemies());

        run.Confirm();
        run.RunGame(0.5f, Step);
        Assert.Single(Enemies());
        Assert.Null(EnemyManager.instance);
    }

    [Fact]
    public void Killing_all_twenty_prisoners_completes_the_mode_with_the_kill_count_reward_and_never_more_than_four_alive()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner, lastStoryMission: 3);
        PlayerPrefsManager.SetCash(100);
        run.Confirm();
        int mostAlive = 0, kills = 0;
        for (int frame = 0; frame < 20_000 && run.Session.Outcome == MissionOutcome.Playing; frame++)
        {
            run.Run(1, Step);
            var alive = Enemies();
            mostAlive = Math.Max(mostAlive, alive.Count);
            // Let the yard fill, then always shoot the one nearest the wall.
            if (alive.Count == EndlessLanesMostAlive || (alive.Count > 0 && kills >= 16))
            {
                Kill(alive.MaxBy(e => e.GetComponent<PathFollower>()!.Distance)!);
                kills++;
            }
        }

        Assert.Equal(MissionOutcome.Completed, run.Session.Outcome);
        Assert.Equal(20, kills);
        Assert.Equal(EndlessLanesMostAlive, mostAlive);
        Assert.Equal(100 + 500 + 10 * 20, PlayerPrefsManager.GetCash());
        Assert.Equal("700", run.Session.screens.currentEarnedCash!.text);
        Assert.Equal("20 / 20", run.Session.screens.survivalCountText!.text);
    }

    [Fact]
    public void The_registrys_last_enemy_rule_cannot_end_an_endless_mode_early()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner);
        run.Confirm();
        run.RunGame(0.5f, Step);

        var first = Assert.Single(Enemies());
        Kill(first);
        run.RunGame(0.2f, Step);
        Assert.False(first.GameObject.ActiveInHierarchy, "the dead body takes the prisoner's place at once");
        Assert.Single(Component.FindObjectsOfType<Animator>(), a => a.Name.StartsWith("Prisoner dead body", StringComparison.Ordinal));
        run.RunGame(6, Step);

        Assert.Equal(MissionOutcome.Playing, run.Session.Outcome);
        Assert.Equal(1, run.Session.survivalCounter);
        Assert.NotEmpty(Enemies());
    }

    [Fact]
    public void A_prisoner_who_reaches_the_end_of_his_path_at_the_wall_fails_the_prisoner_mode()
    {
        using var run = MissionRun.Endless(EndlessMode.Prisoner);
        run.Confirm();
        RunUntilEnded(run, 150);

        Assert.Equal(MissionOutcome.Failed, run.Session.Outcome);
        var escaped = Enemies().Where(e => e.GetComponent<PathFollower>()!.ReachedEnd).ToList();
        Assert.NotEmpty(escaped);
        Assert.True(run.Shows(run.Session.screens.levelFailScreen));
        Assert.False(run.Session.screens.skipfailedButton!.ActiveSelf, "no skipping an endless mode");
    }

    [Fact]
    public void A_zombie_that_reaches_the_fail_zone_fails_the_zombie_mode()
    {
        using var run = MissionRun.Endless(EndlessMode.Zombie);
        run.Confirm();
        var zone = Component.FindObjectsOfType<DestroyMe>().Single().GetComponent<Collider>()!.Bounds;
        RunUntilEnded(run, 300);

        Assert.Equal(MissionOutcome.Failed, run.Session.Outcome);
        Assert.Contains(Enemies(), e => zone.Contains(e.Transform.Position + new System.Numerics.Vector3(0, 1.2f, 0)));
    }

    [Fact]
    public void No_environment_holds_a_path_follower_that_would_keep_an_endless_mode_from_being_won()
    {
        using var run = MissionRun.Endless(EndlessMode.Zombie);
        foreach (var environment in Component.FindObjectOfType<LoadEnviroment>()!.env_s) environment?.SetActive(true);
        run.Run(1);

        Assert.Empty(Component.FindObjectsOfType<PathFollower>());
    }

    private const int EndlessLanesMostAlive = 4;

    /// <summary>The endless enemies in play (alive and not yet swapped for a dead body).</summary>
    private static List<DamageComponent> Enemies() =>
        Component.FindObjectsOfType<DamageComponent>().Where(d => d.hp > 0).Where(d => d.GameObject.CompareTag(DestroyMe.PrisonerTag) || d.GameObject.CompareTag(DestroyMe.ZombieTag)).ToList();

    /// <summary>What a bullet's hit on the body does.</summary>
    private static void Kill(DamageComponent enemy) =>
        enemy.ApplyDamage(1000, System.Numerics.Vector3.Zero, enemy.Transform.Find("Hips/Torso")!.GameObject, 120, BodyZone.Body);

    private static void RunUntilEnded(MissionRun run, float gameSeconds)
    {
        double until = Time.GameTime + gameSeconds;
        while (run.Session.Outcome == MissionOutcome.Playing && Time.GameTime < until) run.Run(1, Step);
    }
}
