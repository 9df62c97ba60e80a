using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Debrief;
using Game.Combat.Impacts;
using Platform.Core;
using Platform.Physics;
using Platform.Timing;

namespace Game.Combat.Kit;

/// <summary>
/// The shooter kit's bullet. Created at the shot origin facing along the line of sight, it leaves
/// the bore under that line at its cartridge's muzzle speed, tilted by the zero and by the scope's
/// turrets, and flies every physics step under gravity, drag and the mission's wind
/// (<see cref="BulletFlight"/>), testing the stretch it flew with a ray. Without a cartridge it
/// flies from the origin along the view at <see cref="Speed"/> in vacuum.
/// At the first collider it strikes it stops and leaves its impact (a puff and a sound; on a person
/// also the hit marker): a bullet-following camera riding on it ends; if the
/// collider carries a <see cref="HitReceiver"/>, a bullet with <see cref="FinalCamera"/> set hands
/// the struck node to the mission's final camera (once), the struck character stops on its path,
/// and the receiver's
/// <see cref="HitReceiver.OnHit"/> gets the hit record and this bullet. The bullet then goes.
/// Receivers read <see cref="ShotOrigin"/>, <see cref="Damage"/>, <see cref="HitForce"/> and
/// <see cref="Forward"/>. Between steps the bullet is shown where it is along its last stretch,
/// so a camera riding on it in slow motion glides instead of jumping a step at a time.
/// </summary>
public sealed class KitBullet : Component, IFixedUpdatable, IUpdatable
{
    /// <summary>Muzzle speed, metres per second, when the bullet has no <see cref="Ballistics"/>.</summary>
    public float Speed = 880f;

    /// <summary>The cartridge fired (speed, drag, sight height, zero); null flies plainly in vacuum.</summary>
    public Cartridge? Ballistics;

    public int Damage = 10;

    /// <summary>Strength of the push a struck body takes along <see cref="Forward"/>.</summary>
    public int HitForce = 30;

    /// <summary>On the first hit receiver struck, the final camera takes over (a setting of the template).</summary>
    public bool FinalCamera;

    /// <summary>Layers the flight ray tests.</summary>
    public int layerMask = Physics.DefaultRaycastLayers;

    private BulletFlight flight;
    [NotCopied] private MissionWind? wind;
    private bool spent;
    private Vector3 stretchStart;
    // Seconds of flight covered by the steps so far, and seconds of game time shown so far.
    private float flownSeconds;
    private float shownSeconds;
    // The shot as the debrief will tell it, when the scene keeps a log of shots.
    [NotCopied] private ShotLog? log;
    [NotCopied] private ShotRecord? record;

    /// <summary>Metres past which a shot that struck nothing is told as flown out of the world.</summary>
    public const float RecordedReachMetres = 2000f;

    /// <summary>The flight as it stands, for the debrief's checks.</summary>
    public BulletFlight Flight => flight;

    /// <summary>Where the bullet was created: the point the shot was fired from.</summary>
    public Vector3 ShotOrigin { get; private set; }

    /// <summary>The direction of flight.</summary>
    public Vector3 Forward => Transform.Forward;

    /// <summary>Metres per second, as the bullet flies now.</summary>
    public Vector3 Velocity => flight.Velocity;

    /// <summary>True once the bullet has struck something.</summary>
    public bool HasStruck => spent;

    protected override void Awake()
    {
        ShotOrigin = Transform.Position;
        wind = MissionWind.Find();
        flight = Launch(ShotOrigin, Transform.Forward, Transform.Up, out float elevation, out float windage);
        var air = flight.Wind;
        stretchStart = flight.Position;
        log = FindObjectOfType<ShotLog>();
        if (log == null) return;
        record = new ShotRecord(ShotOrigin, Transform.Forward, Transform.Up, flight.Velocity.Length())
        {
            ElevationMils = elevation,
            WindageMils = windage,
            WindSpeed = air.Length(),
            Wind = air,
        };
        record.Reach(flight.Position, 0f);
        log.Begin(record);
    }

    /// <summary>
    /// The flight this bullet takes when fired from <paramref name="origin"/> along a line of sight
    /// (<paramref name="forward"/>, <paramref name="up"/>): its cartridge with the scope's turrets as
    /// they are set, in the mission's wind as it blows now. Also asked of the template before a shot.
    /// </summary>
    public BulletFlight Launch(Vector3 origin, Vector3 forward, Vector3 up, out float elevationMils, out float windageMils)
    {
        var turrets = ScopeTurrets.Find();
        elevationMils = turrets?.ElevationMils ?? 0f;
        windageMils = turrets?.WindageMils ?? 0f;
        var air = MissionWind.Find()?.Now ?? Vector3.Zero;
        return Ballistics != null
            ? Ballistics.Launch(origin, forward, up, elevationMils, windageMils, air)
            : new BulletFlight(origin, Vector3.Normalize(forward) * Speed, 0f, air);
    }

    protected override void OnDestroy() => EndRecord(ShotEnd.Nothing);

    public void FixedUpdate()
    {
        if (spent) return;
        stretchStart = flight.Position;
        if (wind != null) flight.Wind = wind.Now;
        // A step covers the fixed step of game time whatever the time scale (it is taken once per
        // fixed step of game time), so the bullet keeps its speed in slow motion.
        bool struck = flight.Advance(Physics.World, Time.FixedDeltaTime, layerMask, out var hit);
        flownSeconds += Time.FixedDeltaTime;
        Transform.Position = flight.Position;
        record?.Reach(flight.Position, flight.FlightSeconds);
        if (!struck && record != null && record.DistanceMetres > RecordedReachMetres) EndRecord(ShotEnd.Nothing);
        if (struck) Strike(hit);
        else if (flight.Velocity.LengthSquared() > 1e-12f) Transform.Rotation = EulerMath.LookRotation(flight.Velocity, Vector3.UnitY);
    }

    public void Update()
    {
        shownSeconds += Time.DeltaTime;
        if (spent) return;
        float behind = Math.Clamp((flownSeconds - shownSeconds) / Time.FixedDeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(flight.Position, stretchStart, behind);
    }

    private void Strike(RaycastHit hit)
    {
        spent = true;
        EndActionCameras();
        var receiver = hit.Collider.GetComponent<HitReceiver>();
        var struck = receiver != null ? StruckCharacter.Of(receiver) : null;
        EndRecord(receiver == null ? ShotEnd.Scenery : receiver.Suffix == 0 ? ShotEnd.Head : ShotEnd.Body,
            struck is { npcType: DamageComponent.NPCType.Civilian }, struck is { npcType: not DamageComponent.NPCType.Enemy });
        BulletImpacts.Show(hit, person: receiver != null);
        if (receiver != null)
        {
            HandOverToFinalCamera(hit.Transform);
            StruckCharacter.StopPathFollower(receiver);
            receiver.OnHit(hit, this);
        }
        Destroy(GameObject);
    }

    private void EndRecord(ShotEnd ending, bool bystander = false, bool spared = false)
    {
        if (record == null || log == null || record.IsFinished) return;
        if (ending == ShotEnd.Nothing) record.BeyondMetres = OverGroundMetres(record);
        log.Finish(record, ending, bystander, spared);
    }

    /// <summary>How far from the rifle the last point of the path lies that has something under it, metres.</summary>
    private float OverGroundMetres(ShotRecord shot)
    {
        var path = shot.Path;
        for (int i = path.Count - 1; i >= 0; i--)
            if (Physics.World.Raycast(path[i], -Vector3.UnitY, out _, 5000f, layerMask)) return Vector3.Distance(shot.Origin, path[i]);
        return 0f;
    }

    private void EndActionCameras()
    {
        foreach (var camera in GetComponentsInChildren<ActionCamera>()) camera.End();
    }

    private void HandOverToFinalCamera(Transform struck)
    {
        if (!FinalCamera) return;
        FinalCamera = false;
        FindObjectOfType<IFinalCamera>()?.ActiveFinalCamera(struck);
    }
}
