using System.Numerics;
using Game.Combat.Debrief;
using Game.Combat.Impacts;
using Platform.Core;
using Platform.Physics;
using Platform.Timing;

namespace Game.Combat.Kit;

/// <summary>
/// The shooter kit's bullet. Created at the shot origin facing along the view, it flies every
/// physics step at <see cref="Speed"/> with a slight drop, testing the stretch ahead with a ray.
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
    /// <summary>Muzzle speed, metres per second.</summary>
    public float Speed = 880f;

    /// <summary>
    /// Downward acceleration, metres per second squared. Kept well below gravity so that at the
    /// game's ranges (up to about 300 m) a shot lands within a hand's width of the reticle.
    /// </summary>
    public float DropPerSecondSquared = 1.5f;

    public int Damage = 10;

    /// <summary>Strength of the push a struck body takes along <see cref="Forward"/>.</summary>
    public int HitForce = 30;

    /// <summary>On the first hit receiver struck, the final camera takes over (a setting of the template).</summary>
    public bool FinalCamera;

    /// <summary>Layers the flight ray tests.</summary>
    public int layerMask = Physics.DefaultRaycastLayers;

    private BulletFlight flight;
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
        flight = new BulletFlight(ShotOrigin, Transform.Forward * Speed, DropPerSecondSquared);
        stretchStart = ShotOrigin;
        log = FindObjectOfType<ShotLog>();
        if (log == null) return;
        record = new ShotRecord(ShotOrigin, Transform.Forward, Speed);
        log.Begin(record);
    }

    protected override void OnDestroy() => EndRecord(ShotEnd.Nothing);

    public void FixedUpdate()
    {
        if (spent) return;
        stretchStart = flight.Position;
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
        if (record != null && log != null) log.Finish(record, ending, bystander, spared);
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
