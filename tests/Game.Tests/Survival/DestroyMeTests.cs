using System.Numerics;
using Game.Combat.Behaviours;
using Game.Combat.Characters;
using Game.Session.Lifecycle;
using Game.Session.Loading;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Physics;

namespace Game.Tests.Survival;

/// <summary>The endless modes' trigger zone: zombies fail the mission, prisoners leave the enemy list in the prisoner mode only.</summary>
public sealed class DestroyMeTests : IDisposable
{
    private readonly SurvivalFixture f = new();

    public DestroyMeTests()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(4, 4, 4); c.IsTrigger = true; });
        zone.AddComponent<DestroyMe>();
        f.Host.RunFrame();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_zombie_entering_the_zone_fails_the_mission_three_seconds_later()
    {
        Walk(Body(DestroyMe.ZombieTag));

        f.Host.RunGameSeconds(2.9f);
        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        f.Host.RunGameSeconds(0.2f);
        Assert.Equal(MissionOutcome.Failed, f.Session.Outcome);
    }

    [Theory]
    [InlineData(EndlessMode.Prisoner, DestroyMe.PrisonerTag, false)]
    [InlineData(EndlessMode.Zombie, DestroyMe.PrisonerTag, true)]
    [InlineData(EndlessMode.Prisoner, "Untagged", true)]
    public void A_prisoner_leaves_the_enemy_list_by_his_root_only_in_the_prisoner_mode(EndlessMode mode, string tag, bool stillListed)
    {
        SurvivalFixture.ChooseMode(mode);
        var registry = new GameObject("Registry").AddComponent<EnemyManager>();
        var part = Body(tag);
        var root = part.Transform.Parent!.GameObject;
        registry.AddEnemy(root);

        Walk(part);

        Assert.Equal(stillListed, registry.currentEnemies.Contains(root));
        f.Host.RunGameSeconds(5);
        Assert.Equal(stillListed ? MissionOutcome.Playing : MissionOutcome.Completed, f.Session.Outcome);
    }

    [Fact]
    public void With_no_registry_a_prisoner_in_the_zone_changes_nothing()
    {
        SurvivalFixture.ChooseMode(EndlessMode.Prisoner);
        Walk(Body(DestroyMe.PrisonerTag));
        f.Host.RunGameSeconds(5);

        Assert.Equal(MissionOutcome.Playing, f.Session.Outcome);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>A body part (with the tag) under a root, 10 m from the zone.</summary>
    private static GameObject Body(string tag)
    {
        var root = new GameObject("Character");
        root.Transform.Position = new Vector3(0, 0, 10);
        var part = new GameObject("Torso", root.Transform) { Tag = tag };
        part.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.4f, 0.6f, 0.3f));
        return part;
    }

    /// <summary>Moves the character into the zone and lets the physics step notice.</summary>
    private void Walk(GameObject part)
    {
        f.Host.RunFrame();
        part.Transform.Parent!.Position = Vector3.Zero;
        f.Host.RunFrames(3);
    }
}
