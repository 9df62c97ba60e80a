using System.Numerics;
using Game.Combat.Impacts;
using Game.Combat.Kit;
using Game.Combat.Pool;
using Game.Scenes.Bodies;
using Game.Tests.Combat.Rifle;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.Combat.Impacts;

/// <summary>What a shot leaves where it strikes: a pooled puff with its sound, and on a person the hit marker.</summary>
public sealed class BulletImpactTests : IDisposable
{
    private const float Range = 60;
    private readonly RifleRange range = new();

    public void Dispose() => range.Dispose();

    private HitMarker Marker => Component.FindObjectOfType<HitMarker>()!;

    private static List<GameObject> Shown(string puff) =>
        Component.FindObjectsOfType<ImpactPuff>().Select(p => p.GameObject).Where(g => g.Name == puff).ToList();

    private KitBullet Shoot()
    {
        range.Host.Input.PressButton("Fire1");
        Assert.True(range.Host.RunUntil(() => range.Bullets().Count > 0, maxFrames: 60), "the rifle never fired");
        range.Host.Input.ReleaseButton("Fire1");
        var bullet = range.Bullets().Single();
        Assert.True(range.Host.RunUntil(() => bullet.HasStruck, maxFrames: 60), "the bullet struck nothing");
        return bullet;
    }

    private static GameObject Wall()
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = RifleRange.Eye + Vector3.UnitZ * Range;
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(6, 6, 1));
        return wall;
    }

    [Fact]
    public void A_shot_at_scenery_leaves_a_dust_puff_with_its_crack_where_it_struck_and_no_hit_marker()
    {
        Wall();
        range.Host.RunFrame();
        var pool = ObjectPool.instance!;
        int parked = pool.pooledObjects[0].Count;

        Shoot();

        var puff = Assert.Single(Shown(BulletImpacts.DustPuff));
        Assert.InRange(puff.Transform.Position.Z, RifleRange.Eye.Z + Range - 0.6f, RifleRange.Eye.Z + Range - 0.4f); // on the near face
        Assert.True(Vector3.Dot(puff.Transform.Forward, -Vector3.UnitZ) > 0.99f, "The puff should billow out of the struck face, toward the shooter.");
        Assert.Contains(puff.GetComponent<AudioSource>()!.Voices, v => v.Clip == AudioSynth.ImpactHard);
        Assert.Equal(parked - 1, pool.pooledObjects[0].Count);
        Assert.False(Marker.IsShown);

        range.Host.RunGameSeconds(1);
        Assert.Empty(Shown(BulletImpacts.DustPuff));
        Assert.Equal(parked, pool.pooledObjects[0].Count); // back in the pool, not destroyed
    }

    [Fact]
    public void A_shot_that_strikes_a_person_leaves_a_blood_puff_and_a_short_hit_marker()
    {
        var blueprint = new CharacterBlueprint("Bystander", CharacterRole.Bystander, StartsWithPlay: false);
        var feet = new Vector3(0, RifleRange.Eye.Y - HumanRig.HipsPivot.Y - 0.3f, Range);
        CharacterBuilder.Build(blueprint, null, feet, yawDegrees: 180);
        range.Host.RunFrame();

        Shoot();

        var puff = Assert.Single(Shown(BulletImpacts.BloodPuff));
        Assert.Contains(puff.GetComponent<AudioSource>()!.Voices, v => v.Clip == AudioSynth.ImpactBody);
        Assert.True(Marker.IsShown, "The hit marker should show when a person is struck.");
        range.Host.RunFrames(30); // half a second of real time
        Assert.False(Marker.IsShown, "The hit marker should be short.");
    }

    [Fact]
    public void The_bolt_throws_a_spent_case_from_the_pool_and_it_goes_back_when_its_time_is_up()
    {
        Wall();
        range.Host.RunFrame();
        var cases = ObjectPool.instance!.pooledObjects[2];
        int ready = cases.Count;

        Shoot();
        range.Host.RunGameSeconds(2); // the bolt is worked and the case flies

        Assert.Equal(ready - 1, cases.Count);
        var thrown = Component.FindObjectsOfType<Rigidbody>().Single(b => b.GameObject.Name == range.Rifle.Shell!.Name).GameObject;
        Assert.True(thrown.ActiveSelf && thrown.Transform.Parent is null);
        range.Host.RunGameSeconds(Game.Combat.Rifle.Gun.CaseSeconds);
        Assert.Equal(ready, cases.Count);
        Assert.False(thrown.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 0f)]
    public void A_puff_bursts_to_full_size_and_sinks_away(float lifeShare, float scale) =>
        Assert.Equal(scale, ImpactPuff.Swell(lifeShare), 4);
}
