/*
 * Drops one character from a height in a headless host and follows its fall factor through the air
 * and onto the ground. Game time advances only when the test runs the host, so each reading
 * belongs to a known moment. The host is created before the scene objects and disposed after the
 * test.
 */
using System.Numerics;
using Game.Combat.Characters;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;

namespace Game.Tests.Combat.Characters;

/// <summary>A wandering character's fall: it speeds up without limit while airborne and keeps its fall factor on landing.</summary>
public sealed class EnemyWanderTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_airborne_character_falls_faster_each_frame_and_keeps_its_fall_factor_on_landing()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>(b => { b.Center = new Vector3(0, -0.5f, 0); b.Size = new Vector3(50, 1, 50); });
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(0, 30, 0);
        walker.AddComponent<CharacterController>(c => { c.Height = 1.8f; c.Radius = 0.3f; c.Center = new Vector3(0, 0.9f, 0); });
        var enemy = walker.AddComponent<Enemy>(e => { e.state = 1; e.timethink = 100; });

        host.RunGameSeconds(0.2f);
        // The factor is negative while falling, so a faster fall shows as a smaller number.
        float early = enemy.fallvelocity;
        host.RunGameSeconds(0.2f);
        Assert.True(enemy.fallvelocity < early && early < 0, $"fall factor {early} then {enemy.fallvelocity}");

        Assert.True(host.RunUntil(() => enemy.isGrounded, maxFrames: 600), "it never landed");
        float landed = enemy.fallvelocity;
        host.RunGameSeconds(0.5f);
        Assert.Equal(landed, enemy.fallvelocity);
        // The ground's top is at -0.5 + 0.5 = 0 and the capsule's bottom at 0.9 - 1.8 / 2 = 0, so
        // a walker at rest has its origin near zero.
        Assert.InRange(walker.Transform.Position.Y, -0.05f, 0.1f);
    }
}
