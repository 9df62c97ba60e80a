using System.Numerics;
using Game.Combat.Hits;
using Game.Save;
using Game.Scenes;
using Game.Scenes.Bodies;
using Game.Scenes.Rig;

namespace Game.Tests.Combat.Characters;

/// <summary>Real bullets striking body parts of a built character: damage, zone, head-shot flag and counter.</summary>
public sealed class HitBodyTests : IDisposable
{
    private readonly CombatFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Head_hit_at_multiplier_two_and_a_half_from_damage_three_takes_seven_and_counts_a_head_shot()
    {
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        var head = CombatFixture.Part(target, BodyZone.Head);
        head.DamageMult = 2.5f;
        target.hp = 100;

        f.FireAt(CombatFixture.CentreOf(head), damage: 3);

        Assert.Equal(93, target.hp);
        Assert.True(target.isHeadShot);
        Assert.Equal(1, PlayerPrefsManager.GetHeadshot());
        Assert.Equal(BodyZone.Head, target.deadsuffix);
        Assert.Same(head.GameObject, target.hitobject);
        Assert.InRange(target.distancedamage, 9.8f, 10f); // 10 m from the shot's origin to the head's centre, less its radius
    }

    [Theory]
    [InlineData(BodyZone.Body)]
    [InlineData(BodyZone.Arm)]
    [InlineData(BodyZone.Leg)]
    [InlineData(BodyZone.Buttocks)]
    public void A_hit_elsewhere_clears_the_head_shot_flag_and_leaves_the_counter(int zone)
    {
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        f.Hit(target, BodyZone.Head, damage: 1);
        f.Hit(target, zone, damage: 1);

        Assert.False(target.isHeadShot);
        Assert.Equal(zone, target.deadsuffix);
        Assert.Equal(1, PlayerPrefsManager.GetHeadshot());
    }

    [Theory]
    [InlineData(BodyZone.Head)]
    [InlineData(BodyZone.Body)]
    [InlineData(BodyZone.Arm)]
    [InlineData(BodyZone.Leg)]
    [InlineData(BodyZone.Buttocks)]
    public void One_hit_anywhere_with_the_weakest_rifle_kills_a_target(int zone)
    {
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        f.Hit(target, zone, damage: RifleProfiles.All.Min(r => r.Damage));
        f.Host.RunFrames(2);
        Assert.True(target.isDead, $"a hit on zone {zone} left {target.hp} hit points");
    }

    [Fact]
    public void A_dead_character_ignores_hits_but_a_head_hit_still_counts()
    {
        var target = f.Character(CharacterRole.Target, new Vector3(0, 0, 20));
        f.Hit(target, BodyZone.Leg, damage: 1000);
        int hp = target.hp;
        var lastHit = target.hitobject;

        f.Hit(target, BodyZone.Head, damage: 50);

        Assert.Equal(hp, target.hp);
        Assert.Same(lastHit, target.hitobject);
        Assert.Equal(BodyZone.Leg, target.deadsuffix);
        Assert.True(target.isHeadShot);
        Assert.Equal(1, PlayerPrefsManager.GetHeadshot());
    }
}
