using System.Numerics;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// The templates a rig's rifles copy when they fire: the two bullets (the one that may hand its
/// flight to the final camera, and the plain one), the ejected case and the muzzle flash. Copies
/// of the case and of the flash belong to no rifle, so they sit on the ignore-ray layer: a shot
/// never strikes its own case.
/// </summary>
public sealed record ShotEffects(GameObject Case, GameObject MuzzleFlash)
{
    private static readonly Color Brass = Color.FromBytes(196, 150, 70);

    public static ShotEffects Build() => new(MakeCase(), MakeMuzzleFlash());

    /// <summary>
    /// A rifle's two bullet templates, carrying its damage, force and cartridge: the action one,
    /// followed by the bullet camera in slow motion and handing over to the final camera at the
    /// first hit receiver it strikes, and the plain one.
    /// </summary>
    /// <param name="showcase">the rig's showcase rifles, in holder order, for the bullet camera</param>
    public static (GameObject Action, GameObject Plain) Bullets(RifleProfile profile, IReadOnlyList<RifleModel> showcase)
    {
        var action = Bullet(profile.Name + " bullet (action camera)", finalCamera: true, profile);
        BulletCameraBuilder.AddTo(action, showcase);
        return (action, Bullet(profile.Name + " bullet", finalCamera: false, profile));
    }

    private static GameObject Bullet(string name, bool finalCamera, RifleProfile profile)
    {
        var bullet = GameObject.CreateTemplate(name);
        bullet.Layer = LayerMask.IgnoreRaycast;
        new ModelParts()
            .CylinderZ(Vector3.Zero, 0.004f, 0.022f, Brass)
            .Sphere(new Vector3(0, 0, 0.011f), 0.004f, Brass)
            .Attach("Slug", bullet.Transform, new Material(Color.White, "bullet"));
        bullet.AddComponent<KitBullet>(b =>
        {
            b.FinalCamera = finalCamera;
            b.Damage = profile.Damage;
            b.HitForce = profile.HitForce;
            b.Speed = profile.Ballistics.MuzzleSpeed;
            b.Ballistics = profile.Ballistics;
        });
        return bullet;
    }

    /// <summary>The spent case a rifle throws out; the object pool keeps ready copies of one by its name.</summary>
    public static GameObject MakeCase()
    {
        var shell = GameObject.CreateTemplate("Case");
        shell.Layer = LayerMask.IgnoreRaycast;
        new ModelParts()
            .CylinderZ(Vector3.Zero, 0.0055f, 0.05f, Brass)
            .CylinderZ(new Vector3(0, 0, 0.03f), 0.0035f, 0.012f, Brass)
            .Attach("Brass", shell.Transform, new Material(Color.White, "case"));
        shell.AddComponent<SphereCollider>(c => c.Radius = 0.008f);
        shell.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 0.012f;
            r.Bounciness = 0.35f;
        });
        return shell;
    }
    private static GameObject MakeMuzzleFlash()
    {
        var flash = GameObject.CreateTemplate("Muzzle flash");
        flash.Layer = LayerMask.IgnoreRaycast;
        var shape = new GameObject("Flame", flash.Transform);
        var glow = new Material(Color.FromBytes(255, 214, 140), "muzzle flash") { Unlit = true, FogAmount = 0.3f };
        new ModelParts()
            .Box(new Vector3(0, 0, 0.08f), new Vector3(0.16f, 0.018f, 0.16f), Color.White)
            .Box(new Vector3(0, 0, 0.08f), new Vector3(0.018f, 0.16f, 0.16f), Color.White)
            .Box(new Vector3(0, 0, 0.07f), new Vector3(0.11f, 0.016f, 0.12f), Color.White, new Vector3(0, 0, 45))
            .Ellipsoid(new Vector3(0, 0, 0.06f), new Vector3(0.08f, 0.08f, 0.14f), Color.FromBytes(255, 240, 200))
            .Attach("Burst", shape.Transform, glow);
        var lightNode = new GameObject("Light", flash.Transform);
        var light = lightNode.AddComponent<Light>(l =>
        {
            l.type = LightType.Point;
            l.color = Color.FromBytes(255, 190, 110);
            l.range = 6f;
        });
        // Smoke from the muzzle: a little grey that rises, spreads and thins while the bolt is worked.
        var smoke = new GameObject("Smoke", flash.Transform);
        smoke.Layer = LayerMask.IgnoreRaycast;
        smoke.AddComponent<Game.Combat.Impacts.ParticleBurst>(b =>
        {
            b.count = 10;
            b.speed = 1.6f;
            b.spread = 0.5f;
            b.gravity = -0.5f;
            b.drag = 2.2f;
            b.lifeSeconds = 2.4f;
            b.size = 0.035f;
            b.growth = 4f;
            b.light = Color.FromBytes(200, 198, 192);
            b.dark = Color.FromBytes(150, 148, 144);
        });
        flash.AddComponent<FlashFade>(f =>
        {
            f.flashLight = light;
            f.shape = shape.Transform;
        });
        return flash;
    }
}
