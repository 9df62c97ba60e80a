using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Scenes;
using Game.Session.Lifecycle;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Combat.Characters;

/// <summary>A police ally's self-draining health bar, which must cost nothing outside play.</summary>
public sealed class PoliceHealthTests : IDisposable
{
    private readonly CombatFixture f = new();
    private readonly DamageComponent ally;
    private readonly Slider bar;

    public PoliceHealthTests()
    {
        bar = new GameObject("Health bar").AddComponent<Slider>();
        var flash = GameObject.CreateTemplate("Muzzle flash");
        ally = f.Character(CharacterRole.Police, new Vector3(0, 0, 20));
        ally.GameObject.AddComponent<EnemyShoot>(s =>
        {
            s.isPolice = true;
            s.myHealth = bar;
            s.ShootFX = flash;
        });
        f.Host.RunFrame();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_bar_drains_only_while_the_mission_is_being_played()
    {
        GameStateManager.isGameRunning = false; // reading the briefing, or paused
        f.Host.RunGameSeconds(10);
        Assert.Equal(5f, bar.value);

        GameStateManager.isGameRunning = true;
        f.Host.RunGameSeconds(5);
        float drained = bar.value;
        Assert.InRange(drained, 5f - 6 * 0.2f - 1e-4f, 5f - 2 * 0.2f + 1e-4f); // a shot every one to two seconds

        GameStateManager.isGameRunning = false;
        f.Host.RunGameSeconds(10);
        Assert.Equal(drained, bar.value);
    }

    [Fact]
    public void An_empty_bar_kills_the_ally()
    {
        GameStateManager.isGameRunning = true;
        Assert.True(f.Host.RunUntil(() => bar.value == 0, maxFrames: 60 * 60));
        f.Host.RunGameSeconds(2.1f); // the shot that finds the bar empty, then its death on the next frame
        Assert.True(ally.isDead);
    }

    [Fact]
    public void The_ally_falls_on_his_twenty_fifth_shot_with_the_default_drain()
    {
        // 5 − 25 × 0.2 in single precision leaves a crumb above 0; the bar must still read empty.
        GameStateManager.isGameRunning = true;
        var shooter = ally.GetComponent<EnemyShoot>()!;
        shooter.CancelInvoke();
        for (int shot = 1; shot <= 24; shot++) shooter.PoliceShoot();
        Assert.True(bar.value > 0);
        Assert.Equal(100, ally.hp);

        shooter.PoliceShoot();
        Assert.Equal(0f, bar.value);
        Assert.True(ally.hp <= 0);
    }
}
