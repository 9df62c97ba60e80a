using Game.Combat.Ballistics;
using System.Numerics;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Hosting;
using Platform.Paths;
using Platform.Physics;

namespace Game.Tests.Combat.Rifle;

/// <summary>The kit's bullet in flight and at impact, with a receiver that records what it was told.</summary>
public sealed class KitBulletTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class RecordingReceiver : HitReceiver
    {
        public readonly List<(RaycastHit Hit, Vector3 Origin, int Damage, int Force, Vector3 Forward)> Hits = new();

        public override void OnHit(RaycastHit hit, KitBullet bullet)
        {
            Hits.Add((hit, bullet.ShotOrigin, bullet.Damage, bullet.HitForce, bullet.Forward));
            base.OnHit(hit, bullet);
        }
    }

    private sealed class RecordingFinalCamera : Component, IFinalCamera
    {
        public readonly List<Transform> Targets = new();

        public void ActiveFinalCamera(Transform target) => Targets.Add(target);
    }

    private static GameObject Wall(string name, float z, bool withReceiver)
    {
        var wall = new GameObject(name);
        wall.Transform.Position = new Vector3(0, 0, z);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(4, 4, 0.2f));
        if (withReceiver) wall.AddComponent<RecordingReceiver>();
        return wall;
    }

    private static GameObject BulletTemplate(bool finalCamera, bool withActionCamera = false)
    {
        var template = GameObject.CreateTemplate("Bullet");
        template.AddComponent<KitBullet>(b =>
        {
            b.Damage = 3;
            b.HitForce = 40;
            b.FinalCamera = finalCamera;
        });
        if (withActionCamera) new GameObject("ActionCamera", template.Transform).AddComponent<ActionCamera>();
        return template;
    }

    private static KitBullet Fire(GameObject template) =>
        Component.Instantiate(template, new Vector3(0, 0.1f, 0), Quaternion.Identity).GetComponent<KitBullet>()!;

    [Fact]
    public void Bullet_flies_to_the_first_receiver_and_hands_it_the_hit_and_itself_then_goes()
    {
        var near = Wall("Near", 120, withReceiver: true);
        var far = Wall("Far", 200, withReceiver: true);
        var bullet = Fire(BulletTemplate(finalCamera: false));
        host.RunGameSeconds(0.3f);

        var hit = Assert.Single(near.GetComponent<RecordingReceiver>()!.Hits);
        Assert.Empty(far.GetComponent<RecordingReceiver>()!.Hits);
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Hit.Collider);
        Assert.Equal(119.9f, hit.Hit.Point.Z, 2);
        float t = 119.9f / 880f; // a plain bullet falls under gravity below the line of fire
        Assert.Equal(0.1f - 0.5f * Atmosphere.Gravity * t * t, hit.Hit.Point.Y, 3);
        Assert.Equal((new Vector3(0, 0.1f, 0), 3, 40), (hit.Origin, hit.Damage, hit.Force));
        Assert.True(hit.Forward.Z > 0.999f);
        Assert.True(bullet == null, "The bullet should be gone after striking.");
    }

    [Fact]
    public void Final_camera_takes_over_at_the_struck_node_once_and_only_for_a_receiver()
    {
        var camera = new GameObject("FinalCamera").AddComponent<RecordingFinalCamera>();
        Wall("Plain wall", 50, withReceiver: false);
        Fire(BulletTemplate(finalCamera: true));
        host.RunGameSeconds(0.2f);
        Assert.Empty(camera.Targets);

        var target = Wall("Target", 80, withReceiver: true);
        target.Transform.Position += Vector3.UnitX * 10; // out of the first wall's shadow
        var bullet = Component.Instantiate(BulletTemplate(finalCamera: true), new Vector3(10, 0, 60), Quaternion.Identity).GetComponent<KitBullet>()!;
        host.RunGameSeconds(0.2f);
        Assert.Equal([target.Transform], camera.Targets);
        Assert.True(bullet == null);
    }

    [Fact]
    public void Riding_action_camera_follows_behind_the_bullet_and_ends_at_impact()
    {
        Wall("Target", 150, withReceiver: true);
        var bullet = Fire(BulletTemplate(finalCamera: false, withActionCamera: true));
        var camera = bullet.GetComponentInChildren<ActionCamera>()!;
        host.RunFrames(3);
        Assert.True(camera.GameObject.ActiveInHierarchy);
        Assert.True(camera.Transform.Position.Z < bullet.Transform.Position.Z, "The camera should sit behind the bullet.");
        Assert.True(camera.Transform.Forward.Z > 0.9f, "The camera should look along the flight.");

        host.RunGameSeconds(0.2f);
        Assert.False(camera.GameObject.ActiveSelf);
    }

    [Fact]
    public void Struck_character_on_a_path_stops()
    {
        var character = new GameObject("Walker");
        character.AddComponent<DamageComponent>(d => d.npcType = DamageComponent.NPCType.Player);
        var path = new GameObject("Path").AddComponent<WaypointPath>(p => p.UseChildren = false);
        path.SetPoints([new Vector3(-5, 0, 100), new Vector3(5, 0, 100)]);
        var follower = character.AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = 0.01f;
            f.FaceTravelDirection = false;
        });
        var part = new GameObject("Body", character.Transform);
        part.AddComponent<BoxCollider>(b => b.Size = new Vector3(12, 4, 0.5f));
        part.AddComponent<HitReceiver>();
        follower.StartMove();
        host.RunFrame();
        Assert.True(follower.IsMoving);

        Fire(BulletTemplate(finalCamera: false));
        host.RunGameSeconds(0.3f);
        Assert.False(follower.IsMoving);
    }
}
