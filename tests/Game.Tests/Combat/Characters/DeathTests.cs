using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Save;
using Game.Scenes;
using Game.Scenes.Bodies;
using Platform.Animation;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Physics;

namespace Game.Tests.Combat.Characters;

/// <summary>When and how a character dies, and what its death tells the registry and the saved counters.</summary>
public sealed class DeathTests : IDisposable
{
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_character_dies_on_the_frame_after_the_killing_hit_and_only_once()
    {
        var registry = f.Registry();
        var probe = f.ViewReturns();
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20), "first");
        f.Character(CharacterRole.Target, new Vector3(3, 0, 20), "second");

        f.Launch(CombatFixture.CentreOf(CombatFixture.Part(target, BodyZone.Body)), CombatFixture.KillingDamage);
        f.Host.RunUntil(() => target.hp <= 0, maxFrames: 60);
        Assert.False(target.isDead, "the death came in the frame of the hit");
        f.Host.RunFrame();
        Assert.True(target.isDead);

        f.Hit(target, BodyZone.Head);
        f.Hit(target, BodyZone.Body);
        f.Host.RunFrames(10);

        Assert.Equal(1, PlayerPrefsManager.GetEnemyKilled());
        Assert.Equal([EnemyManager.ViewReturnDelaySeconds], probe.delays);
        Assert.DoesNotContain(target.GameObject, registry.currentEnemies);
        Assert.True(target.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(CharacterClips.Death)
            || target.GetComponent<Animator>()!.GetNextAnimatorStateInfo(0).IsName(CharacterClips.Death));
    }

    [Fact]
    public void A_civilians_death_hides_the_play_screen_at_once_and_leaves_its_dead_flag_clear()
    {
        var session = f.Session();
        f.Registry();
        var civilian = f.Character(CharacterRole.Bystander, new Vector3(0, 0, 20));

        f.Hit(civilian, BodyZone.Body);
        f.Hit(civilian, BodyZone.Leg);
        f.Host.RunFrames(5);

        Assert.False(civilian.isDead);
        Assert.Equal(0, PlayerPrefsManager.GetEnemyKilled());
        Assert.False(session.screens.gameplayScreen!.ActiveSelf, "a civilian's death hides the play screen at once");
    }

    [Theory]
    [InlineData(CharacterRole.Target)]
    [InlineData(CharacterRole.Hostage)]
    public void Without_a_registry_an_enemy_or_a_player_typed_character_still_dies_and_counts(CharacterRole role)
    {
        var character = f.Character(role, new Vector3(0, 0, 20));
        f.Hit(character, BodyZone.Body);
        f.Host.RunFrames(2);

        Assert.True(character.isDead);
        Assert.Equal(1, PlayerPrefsManager.GetEnemyKilled());
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_target_shows_its_marker_for_its_show_time_and_a_civilian_hides_its()
    {
        f.Registry();
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        var civilian = f.Character(CharacterRole.Bystander, new Vector3(3, 0, 20), beforeStart: c => c.arrow!.SetActive(true));

        Assert.False(civilian.arrow!.ActiveSelf);
        Assert.True(target.arrow!.ActiveSelf);
        f.Host.RunGameSeconds(DamageComponent.ArrowShowSeconds - 0.1f);
        Assert.True(target.arrow.ActiveSelf);
        f.Host.RunGameSeconds(0.2f);
        Assert.False(target.arrow.ActiveSelf);
    }

    [Fact]
    public void A_ragdoll_death_swaps_the_character_for_a_dead_body_in_its_pose()
    {
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        target.deathType = DamageComponent.DeathType.Ragdoll;
        target.deadbody.Add(DeadBodyTemplate());
        var effects = target.Transform.Find(DamageComponent.EffectsNodeName)!;
        var liveHead = target.Transform.Find(HumanRig.Head)!;

        f.Hit(target, BodyZone.Head);
        f.Host.RunFrame();

        var body = GameObject.Find("Dead body(Clone)")!;
        var deadHead = body.Transform.Find(HumanRig.Head)!;
        Assert.False(target.GameObject.ActiveSelf);
        // Within rounding: the body takes the character's build (its root's scale) before its pose.
        Assert.True(Vector3.Distance(liveHead.Position, deadHead.Position) < 1e-4f, $"the head at {deadHead.Position}, not {liveHead.Position}");
        Assert.Equal(target.Transform.LocalScale, body.Transform.LocalScale);
        Assert.True(Quaternion.Dot(liveHead.Rotation, deadHead.Rotation) > 0.9999f);
        Assert.Same(body.Transform, effects.Parent);
        Assert.NotEqual(Vector3.Zero, deadHead.GameObject.GetComponent<Rigidbody>()!.Velocity);

        f.Host.RunGameSeconds(DamageComponent.SwappedCharacterLifetimeSeconds + 0.1f);
        Assert.True(target.GameObject == null, "the swapped character is destroyed a second after its death");
        Assert.False(body == null);
    }

    /// <summary>A dead body with the character's node names and a rigid body on its head, nothing else.</summary>
    private static GameObject DeadBodyTemplate()
    {
        var body = GameObject.CreateTemplate("Dead body");
        var parent = body.Transform;
        foreach (var segment in HumanRig.Head.Split('/'))
            parent = new GameObject(segment, parent).Transform;
        parent.GameObject.AddComponent<SphereCollider>(c => c.Radius = 0.13f);
        parent.GameObject.AddComponent<Rigidbody>();
        return body;
    }
}
