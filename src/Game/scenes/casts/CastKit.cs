using System.Numerics;
using Game.Combat.BulletCam;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Game.Scenes.Rig;
using Platform.Audio;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.Casts;

/// <summary>
/// Builds a story mission's cast under its mission object: people by role, the routes they walk
/// (a <see cref="WaypointPath"/> of their own and a follower on the character, its stride kept in
/// step), bystanders who scatter at the first shot, the registry and the mission's trigger zones.
/// Points are in the world (the mission object stands at the origin), feet on the ground.
/// </summary>
internal sealed class CastKit(Transform mission)
{
    public Transform Mission => mission;

    /// <summary>A character of <paramref name="role"/> standing at <paramref name="at"/>, facing <paramref name="yaw"/> degrees (0 along +Z).</summary>
    public DamageComponent Person(string name, CharacterRole role, Vector3 at, float yaw, Stance stance = Stance.Standing, int variant = 0) =>
        Person(new CharacterBlueprint(name, role, stance, variant), at, yaw);

    public DamageComponent Person(CharacterBlueprint blueprint, Vector3 at, float yaw) =>
        CharacterBuilder.Build(blueprint, mission, at, yaw).GetComponent<DamageComponent>()!;

    /// <summary>The mission's registry of enemies and civilians.</summary>
    public EnemyManager Registry() => mission.GameObject.AddComponent<EnemyManager>();

    /// <summary>
    /// Gives <paramref name="who"/> a route through <paramref name="points"/> (the first is where he
    /// stands) at <paramref name="speed"/> metres per second, walked as play begins when
    /// <paramref name="now"/>, else only once something starts it.
    /// </summary>
    public PathFollower Route(DamageComponent who, float speed, bool now, IReadOnlyList<Vector3> points, bool closed = false)
    {
        var path = new GameObject(who.Name + " route", mission).AddComponent<WaypointPath>();
        path.SetPoints(points);
        path.Closed = closed;
        who.Transform.Position = points[0];
        if (points.Count > 1) who.Transform.Rotation = EulerMath.LookRotation(Flat(points[1] - points[0]), Vector3.UnitY);
        var follower = who.GameObject.AddComponent<PathFollower>(f =>
        {
            f.Path = path;
            f.Speed = speed;
            f.MoveOnStart = now;
        });
        // A walk that begins at once begins with play, not behind the briefing.
        if (now) WaitForPlay.Hold(follower);
        who.GameObject.AddComponent<StrideWithPath>();
        return follower;
    }

    /// <summary>A bystander who stands (or sits) until the first shot and then runs off along <paramref name="escape"/> (starting where he is).</summary>
    public DamageComponent Scatterer(string name, Vector3 at, float yaw, int variant, IReadOnlyList<Vector3> escape, float runSpeed = 4.5f, Stance stance = Stance.Standing)
    {
        var who = Person(name, CharacterRole.Bystander, at, yaw, stance, variant);
        var follower = Route(who, runSpeed, now: false, [at, .. escape]);
        who.Transform.Rotation = EulerMath.FromEuler(0, yaw, 0);
        Startle(follower, runSpeed, waiting: true);
        return who;
    }

    /// <summary>Whoever walks <paramref name="route"/> breaks into a run a second after any shot (setting off first, when <paramref name="waiting"/>).</summary>
    public static void Startle(PathFollower route, float runSpeed, bool waiting) =>
        route.GameObject.AddComponent<RunWhenBulletFire>(r =>
        {
            r.spline = route;
            r.speedAfterBullet = runSpeed;
            r.isStopped = waiting;
        });

    /// <summary>A trigger box on the mission object itself (where the mission's script hears it), standing on <paramref name="baseCenter"/>.</summary>
    public BoxCollider Zone(Vector3 baseCenter, Vector3 size) =>
        mission.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = baseCenter + new Vector3(0, size.Y / 2, 0);
            c.Size = size;
            c.IsTrigger = true;
        });

    /// <summary>
    /// Makes <paramref name="who"/> fire his pistol in the exchange: a muzzle flash at his right hand
    /// and a distant crack every second or two. A police officer's shots drain <paramref name="bar"/>
    /// (his health bar) until he falls, <paramref name="holdSeconds"/> into play when given.
    /// </summary>
    public EnemyShoot Shooter(DamageComponent who, Slider? bar = null, float health = 5f, float holdSeconds = 0)
    {
        var hand = who.Transform.Find(HumanRig.ArmRight)!;
        var muzzle = new GameObject("Muzzle", hand).Transform;
        muzzle.LocalPosition = new Vector3(0, -0.72f, 0.05f);
        var audio = who.GameObject.AddComponent<AudioSource>(a => a.volume = 0.22f);
        // The exchange of fire, and the officers' bars with it, starts with play.
        return WaitForPlay.Hold(who.GameObject.AddComponent<EnemyShoot>(s =>
        {
            s.MuzzlePoint = muzzle;
            s.ShootFX = flash.Value;
            s.SoundShoot = AudioSynth.Gunshot;
            s.Audio = audio;
            s.isPolice = bar != null;
            s.myHealth = bar;
            s.health = health;
            s.holdSeconds = holdSeconds;
        }));
    }

    /// <summary>A patrol car in navy with its light bar on, parked where the officers took cover.</summary>
    public static void PatrolCar(EnvironmentKit scenery, Vector3 at, float yaw)
    {
        scenery.Car(at, yaw, new Color(0.12f, 0.16f, 0.32f));
        scenery.Block("Light bar", at + new Vector3(0, 1.6f, 0), new Vector3(1.2f, 0.14f, 0.3f), new Material(new Color(0.9f, 0.15f, 0.15f)) { Unlit = true }, yaw);
    }

    /// <summary>A flash that burns for a tenth of a second (no light of its own, which would cost every draw it reaches), made once per mission.</summary>
    private readonly Lazy<GameObject> flash = new(() =>
    {
        var template = GameObject.CreateTemplate("Muzzle flash");
        template.Transform.LocalScale = new Vector3(0.3f);
        var shape = new GameObject("Flame", template.Transform);
        shape.AddComponent<MeshRenderer>(r =>
        {
            r.mesh = MeshGenerator.Sphere(0.5f, 6, 8);
            r.sharedMaterial = new Material(new Color(1f, 0.85f, 0.45f)) { Unlit = true };
        });
        template.AddComponent<FlashFade>(f =>
        {
            f.lifeSeconds = 0.12f;
            f.shape = shape.Transform;
        });
        return template;
    });

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
