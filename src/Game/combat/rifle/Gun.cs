using System.Numerics;
using Game.Combat.BulletCam;
using Game.Combat.Kit;
using Game.Combat.Pool;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Services;
using Platform.Timing;

namespace Game.Combat.Rifle;

/// <summary>
/// The sniper rifle in the player's hands. It fires a bullet through the centre of the screen,
/// works its bolt between shots, reloads, zooms the view camera through a list of steps, sways
/// with the player's walk and kicks the view on each shot; <see cref="onShootBullet"/> is raised
/// once per shot for everyone who listens. The cartridges and the five-state cycle (ready,
/// cooling, bolting, reload requested, reloading) live in a <see cref="RifleCycle"/>; this
/// component turns the cycle's steps into clips, sounds, cases, bullets and flashes. Its
/// animation plays named clips on a clip-animation component; <see cref="GunAnimated"/> drives an
/// animator instead and zooms by the play screen's slider.
/// </summary>
public class Gun : Component, IUpdatable, IFixedUpdatable
{
    /// <summary>Seconds a muzzle flash and a case stay before they are destroyed.</summary>
    public const float MuzzleFlashSeconds = 3f;
    public const float CaseSeconds = 5f;

    /// <summary>Raised once per shot, after its bullets are created; shared by every rifle.</summary>
    public static event OnShootBullet? onShootBullet;

    /// <summary>The selected rifle; an inactive one ignores shots and zoom steps and does no per-frame work.</summary>
    public bool Active = true;

    /// <summary>Bullet that hands its flight to the bullet camera; no bullet at all is fired while it is unset.</summary>
    public GameObject? BulletWithActionCam;
    public GameObject? BulletWithNoActionCam;

    /// <summary>Seconds a fired bullet object lives.</summary>
    public float LifeTimeBullet = 5f;

    /// <summary>Ejected case (a template with a rigid body).</summary>
    public GameObject? Shell;

    /// <summary>Where cases come out; its right axis is the push.</summary>
    public Transform? ShellSpawn;
    public Transform? MuzzlePoint;
    public GameObject? MuzzleFX;

    /// <summary>The view camera whose field of view zooms.</summary>
    public Camera? NormalCamera;

    /// <summary>Seconds between two shots at least.</summary>
    public float FireRate { get => cycle.FireRate; set => cycle.FireRate = value; }

    /// <summary>Kick handed to the first-person controller per shot.</summary>
    public float KickPower = 10f;

    /// <summary>Zoom steps (fields of view, degrees) of the list-based zoom.</summary>
    public List<float> ZoomFOVLists = new();
    public int IndexZoom;

    /// <summary>Accumulated by <see cref="OffsetAdjust"/>; nothing reads it.</summary>
    public Vector2 Offset;

    /// <summary>Seconds after a bolt-action shot before the bolt may be worked.</summary>
    public float CooldownTime { get => cycle.CooldownTime; set => cycle.CooldownTime = value; }

    /// <summary>Normalised bolt-animation time at which the case is ejected.</summary>
    public float BoltTime { get => cycle.BoltTime; set => cycle.BoltTime = value; }

    /// <summary>Kept with the rifle; nothing draws them (the play screen's scope overlay is the reticle).</summary>
    public Texture2D? CrosshairImg;
    public Texture2D? CrosshairZoom;

    public bool HideGunWhileZooming = true;

    public AudioClip? SoundGunFire;
    public AudioClip? SoundBoltEnd;
    public AudioClip? SoundBoltStart;
    public AudioClip? SoundReloadStart;
    public AudioClip? SoundReloadEnd;

    /// <summary>Look-sensitivity multiplier while not zoomed.</summary>
    public float MouseSensitive = 1f;
    public bool Zooming;
    public bool SemiAuto { get => cycle.SemiAuto; set => cycle.SemiAuto = value; }
    public bool InfinityAmmo { get => cycle.InfinityAmmo; set => cycle.InfinityAmmo = value; }
    public int BulletNum = 1;

    /// <summary>Nothing reads it.</summary>
    public int Spread;

    /// <summary>Cartridges in the magazine, not counting the chambered one.</summary>
    public int Clip { get => cycle.Clip; set => cycle.Clip = value; }
    public int ClipSize { get => cycle.ClipSize; set => cycle.ClipSize = value; }

    /// <summary>Chambered cartridges, 0 or 1.</summary>
    public int AmmoIn { get => cycle.AmmoIn; set => cycle.AmmoIn = value; }
    public int AmmoPack { get => cycle.AmmoPack; set => cycle.AmmoPack = value; }

    /// <summary>Cartridges ready in the rifle, the one being chambered included.</summary>
    public int RoundsReady => cycle.RoundsReady;

    /// <summary>Nothing reads it.</summary>
    public int AmmoPackMax = 90;

    /// <summary>Look-sensitivity multiplier while zoomed; recomputed every frame while zoomed.</summary>
    public float MouseSensitiveZoom = 0.5f;

    public bool boltout { get => cycle.CaseOut; set => cycle.CaseOut = value; }

    /// <summary>Game time of the last shot, seconds.</summary>
    public float timefire { get => cycle.LastShotTime; set => cycle.LastShotTime = value; }

    /// <summary>0 ready, 1 cooling, 2 bolting, 3 reload requested, 4 reloading.</summary>
    public int gunState { get => cycle.State; set => cycle.State = value; }

    public AudioSource? audiosource;

    /// <summary>The unzoomed field of view to return to, degrees.</summary>
    public float fovTemp;

    /// <summary>Game time the cooldown counts from, seconds.</summary>
    public float cooldowntime { get => cycle.CooldownStart; set => cycle.CooldownStart = value; }

    public Quaternion rotationTemp = Quaternion.Identity;
    public Vector3 positionTemp;
    public string IdlePose = "Idle";
    public string ShootPose = "Shoot";
    public string ReloadPose = "Reload";
    public string BoltPose = "Bolt";
    public FirstPersonController? FPSmotor;
    public Animation? AnimationObject;

    private RifleCycle cycle = new();
    [NotCopied] private ClipRifleAnimation? clipAnimation;

    protected override void Awake()
    {
        rotationTemp = Transform.LocalRotation;
        positionTemp = Transform.LocalPosition;
        Transform.LocalPosition = positionTemp - Vector3.UnitY;
        audiosource = GetComponent<AudioSource>();
        Zooming = false;
        if (NormalCamera != null) fovTemp = NormalCamera.fieldOfView;
        AmmoIn = Math.Min(AmmoIn, 1);
    }

    protected override void Start() => AnimationObject ??= GetComponent<Animation>();

    public void Update() => UpdateGun();

    public void FixedUpdate() => UpdateFixedGun();

    /// <summary>Glides the rifle back to rest with a walking bob and leans it against the view's turns and strafing.</summary>
    public virtual void UpdateFixedGun()
    {
        if (FPSmotor == null || !Active) return;
        float dt = Time.DeltaTime;
        var bob = RifleSway.Bob(FPSmotor.Velocity.Length(), Time.GameTime);
        float k = Math.Clamp(dt * 4, 0f, 1f);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(
            float.Lerp(p.X, positionTemp.X + bob.X, k),
            float.Lerp(p.Y, positionTemp.Y + bob.Y, k),
            float.Lerp(p.Z, positionTemp.Z, k));
        var rest = EulerMath.ToEuler(rotationTemp);
        var delta = FPSmotor.RotationDelta;
        var lean = EulerMath.FromEuler(rest.X + delta.X, rest.Y + delta.Y, rest.Z + FPSmotor.MoveDirection.X * 7);
        Transform.LocalRotation = Quaternion.Lerp(Transform.LocalRotation, lean, dt * 3);
    }

    /// <summary>The per-frame work: the rifle's view, the cycle's step, look sensitivity, list zoom and sound pitch.</summary>
    public virtual void UpdateGun()
    {
        ShowGunUnlessZoomed();
        if (AnimationObject == null || !Active) return;
        if (clipAnimation == null || !clipAnimation.Drives(AnimationObject)) clipAnimation = new ClipRifleAnimation(this, AnimationObject);
        StepCycle(clipAnimation);
        ApplyLookSensitivity();
        if (FPSmotor != null) FPSmotor.ScopeSway = Zooming;
        ZoomByList();
        KeepSoundPitch();
    }

    /// <summary>Steps the list zoom down (<paramref name="plus"/> ≤ 0) or up (≥ 1), only while active.</summary>
    public virtual void ZoomDelta(int plus)
    {
        if (!Active) return;
        if (plus <= 0 && IndexZoom > 0) IndexZoom--;
        if (plus >= 1 && IndexZoom < ZoomFOVLists.Count - 1) IndexZoom++;
    }

    /// <summary>In the ready state only: drops the chambered cartridge and the magazine and asks for a reload.</summary>
    public virtual void Reload() => cycle.Reload();

    public virtual void Zoom(bool t) => Zooming = t;

    /// <summary>Zooms to the next list step, and out again after the last.</summary>
    public virtual void ZoomToggle()
    {
        Zooming = true;
        if (IndexZoom < ZoomFOVLists.Count - 1) IndexZoom++;
        else
        {
            Zooming = false;
            IndexZoom = 0;
        }
    }

    public virtual void OffsetAdjust(Vector2 adj) => Offset += adj;

    /// <summary>Plays the shot on the animation.</summary>
    public virtual void ShootAnimation()
    {
        if (AnimationObject == null) return;
        AnimationObject.Stop();
        AnimationObject.Play(ShootPose);
    }

    /// <summary>
    /// One attempt to fire, called every frame the fire button is held. Nothing happens until
    /// <see cref="FireRate"/> has passed since the last shot; after that every attempt alerts the
    /// mission, and a ready rifle with a chambered cartridge fires it.
    /// </summary>
    public virtual void Shoot()
    {
        if (!Active) return;
        var outcome = cycle.Shoot(Time.GameTime);
        if (outcome == ShotOutcome.NotReady) return;
        if (outcome == ShotOutcome.Fired) Fire();
        MissionLink.Events?.AlertPublic();
    }

    /// <summary>Selects or puts away the rifle: shown or hidden, unzoomed, dropped a unit below rest to glide back up.</summary>
    public void SetActive(bool active)
    {
        Active = active;
        GameObject.SetActive(active);
        Zooming = false;
        IndexZoom = 0;
        Transform.LocalPosition = positionTemp - Vector3.UnitY;
        if (NormalCamera != null) NormalCamera.fieldOfView = fovTemp;
    }

    /// <summary>The cycle's step for this frame, played on <paramref name="animation"/>.</summary>
    private protected void StepCycle(IRifleAnimation animation)
    {
        animation.BeginFrame();
        if (gunState == RifleCycle.Reloading) animation.KeepReloading();
        var progress = new RifleAnimationProgress(
            animation.HasReloadAnimation,
            gunState == RifleCycle.Bolting ? animation.BoltProgress() : null,
            gunState == RifleCycle.Reloading ? animation.ReloadProgress() : null,
            Shell != null && ShellSpawn != null);
        PlayCycleEvents(cycle.Step(Time.GameTime, progress), animation);
    }

    private protected void ShowGunUnlessZoomed()
    {
        if (HideGunWhileZooming && FPSmotor != null && NormalCamera != null && NormalCamera.Enabled) FPSmotor.HideGun(!Zooming);
    }

    private protected void ApplyLookSensitivity()
    {
        if (FPSmotor == null) return;
        float multiplier = Zooming ? MouseSensitiveZoom : MouseSensitive;
        FPSmotor.SensitivityX = multiplier;
        FPSmotor.SensitivityY = multiplier;
    }

    /// <summary>Moves the field of view a tenth of the way toward <paramref name="target"/> (a step per frame, not per second: the glide's length is as made at 60 frames a second, the window's default).</summary>
    private protected void EaseFieldOfView(float target)
    {
        if (NormalCamera != null) NormalCamera.fieldOfView += (target - NormalCamera.fieldOfView) / 10f;
    }

    /// <summary>Slow motion lowers the rifle's sounds, never below half pitch.</summary>
    private protected void KeepSoundPitch()
    {
        if (audiosource != null) audiosource.pitch = MathF.Max(Time.TimeScale, 0.5f);
    }

    private void ZoomByList()
    {
        if (!Zooming)
        {
            EaseFieldOfView(fovTemp);
            return;
        }
        if (ZoomFOVLists.Count == 0) return;
        float step = ZoomFOVLists[Math.Clamp(IndexZoom, 0, ZoomFOVLists.Count - 1)];
        MouseSensitiveZoom = RifleSway.ZoomedSensitivity(MouseSensitive, step);
        EaseFieldOfView(step);
    }

    private void PlayCycleEvents(CycleEvents events, IRifleAnimation animation)
    {
        if ((events & CycleEvents.BoltStarted) != 0)
        {
            animation.StartBolt();
            FeelIfZoomed(new Vector3(0, 0, BoltRollDegrees), 0.2f);
            Play(SoundBoltStart);
        }
        if ((events & CycleEvents.CaseEjected) != 0)
        {
            EjectCase();
            FeelIfZoomed(new Vector3(0, 0, EjectionRollDegrees), 0.1f);
        }
        if ((events & CycleEvents.BoltEnded) != 0)
        {
            Play(SoundBoltEnd);
            animation.EndBolt();
        }
        if ((events & CycleEvents.ReloadStarted) != 0)
        {
            animation.StartReload();
            Zooming = false;
            Play(SoundReloadStart);
        }
        if ((events & CycleEvents.ReloadEnded) != 0)
        {
            Play(SoundReloadEnd);
            animation.EndReload();
        }
    }

    /// <summary>
    /// Roll handed to the view as the bolt is worked in the scope, and back as the case flies: a
    /// few degrees at most, enough to feel the hand on the bolt without the horizon swinging
    /// (twenty and five rolled the view some fifteen degrees).
    /// </summary>
    public const float BoltRollDegrees = 4f, EjectionRollDegrees = -1f;

    /// <summary>Working the bolt in the scope rolls and nudges the view.</summary>
    private void FeelIfZoomed(Vector3 roll, float kick)
    {
        if (!Zooming || FPSmotor == null) return;
        FPSmotor.CameraRollOffset = roll;
        FPSmotor.Kick = kick;
    }

    private void Fire()
    {
        if (FPSmotor != null) FPSmotor.Kick = KickPower;
        Play(SoundGunFire);
        for (int i = 0; i < BulletNum; i++) FireBullet();
        ShootAnimation();
        onShootBullet?.Invoke();
        if (SemiAuto) EjectCase();
    }

    private void FireBullet()
    {
        if (BulletWithActionCam == null || NormalCamera == null) return;
        var origin = NormalCamera.ScreenToWorldPoint(new Vector3(Screen.Width / 2, Screen.Height / 2, 0));
        var view = NormalCamera.Transform;
        var template = ChooseBullet(origin, view.Forward, view.Up);
        if (template != null)
        {
            var bullet = Instantiate(template, origin, NormalCamera.Transform.Rotation);
            Destroy(bullet, LifeTimeBullet);
        }
        ShowMuzzleFlash();
    }

    /// <summary>
    /// The bullet camera follows shots that will strike a body part that allows it, as the bullet's
    /// own flight tells (<see cref="ShotForecast"/>); a walker struck close by stops on his path so
    /// the shot lands as aimed.
    /// </summary>
    private GameObject? ChooseBullet(Vector3 origin, Vector3 forward, Vector3 up)
    {
        var bullet = BulletWithActionCam?.GetComponent<KitBullet>();
        var strike = bullet != null ? ShotForecast.Of(bullet, origin, forward, up) : StraightStrike(origin, forward);
        if (strike is not { } struck) return BulletWithNoActionCam;
        if (!struck.Moving && struck.Seconds <= ShotForecast.StopsWalkerWithinSeconds) StruckCharacter.StopPathFollower(struck.Part);
        return struck.Part.HasAction && BulletCameraChoice.Follows(struck.Part) ? BulletWithActionCam : BulletWithNoActionCam;
    }

    /// <summary>A template without a bullet of the kit: what the straight line of sight meets first.</summary>
    private static ShotForecast.Strike? StraightStrike(Vector3 origin, Vector3 forward) =>
        Physics.Raycast(origin, forward, out var hit) && hit.Collider.GetComponent<HitReceiver>() is { } part
            ? new ShotForecast.Strike(part, 0f, false)
            : null;

    private void ShowMuzzleFlash()
    {
        if (MuzzleFX == null || MuzzlePoint == null) return;
        var flash = Instantiate(MuzzleFX, MuzzlePoint.Position, MuzzlePoint.Rotation);
        flash.Transform.LocalScale = Vector3.One;
        flash.Transform.SetParent(MuzzlePoint, worldPositionStays: true);
        Destroy(flash, MuzzleFlashSeconds);
    }

    /// <summary>
    /// Throws a spent case out of the ejection port: a ready one from the object pool when it keeps
    /// cases of this name (parked again when its time is up), else a new copy that is destroyed then.
    /// </summary>
    private void EjectCase()
    {
        if (Shell == null || ShellSpawn == null) return;
        var pool = ObjectPool.instance;
        var pooled = pool != null ? pool.GetObjectForType(Shell.Name, onlyPooled: true, ShellSpawn.Position, ShellSpawn.Rotation) : null;
        var shell = pooled ?? Instantiate(Shell, ShellSpawn.Position, ShellSpawn.Rotation);
        if (shell.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.AddForce(ShellSpawn.Right * 2);
            body.AddTorque(new Vector3(Platform.Services.Random.Range(0f, 360f), Platform.Services.Random.Range(0f, 360f), Platform.Services.Random.Range(0f, 360f)) * 10);
        }
        if (pooled != null) pool!.PoolObject(pooled, CaseSeconds);
        else Destroy(shell, CaseSeconds);
    }

    private void Play(AudioClip? clip)
    {
        if (clip != null && audiosource != null && audiosource.IsActiveAndEnabled) audiosource.PlayOneShot(clip);
    }
}
