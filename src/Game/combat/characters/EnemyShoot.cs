using System.Numerics;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Platform.Audio;
using Platform.Core;
using Platform.UI;

namespace Game.Combat.Characters;

/// <summary>
/// A shooting character's muzzle effects, and for a police ally its health bar, which drains a
/// little with every shot it fires in the exchange until the ally falls. Shots start
/// <see cref="FirstShotDelaySeconds"/> after the character's first frame and repeat at an interval
/// drawn once between one and two seconds. Nobody is hurt by a thug's shot. The bar drains only
/// while the mission is being played, so reading the briefing or pausing costs the ally nothing.
/// Each shot's flash is one of a few copies of <see cref="ShootFX"/> the shooter keeps and shows
/// again in turn (a copy comes back at least <see cref="EffectLifetimeSeconds"/> after its last
/// shot), so a long exchange creates nothing after its first shots.
/// </summary>
public sealed class EnemyShoot : Component
{
    public const float FirstShotDelaySeconds = 1.5f;
    public const float EffectLifetimeSeconds = 2f;
    /// <summary>Share of the bar's range under which what is left counts as nothing.</summary>
    public const float EmptyShare = 1e-4f;
    /// <summary>Damage that kills the ally when the bar runs out.</summary>
    public const int FallDamage = 100;

    public DamageComponent? damagaMan;
    public Transform? MuzzlePoint;
    public GameObject? ShootFX;
    public AudioClip? SoundShoot;
    public AudioSource? Audio;
    public bool isPolice;
    /// <summary>The police ally's health bar.</summary>
    public Slider? myHealth;
    /// <summary>The bar's full value.</summary>
    public float health = 5f;
    /// <summary>Drained from the bar per shot.</summary>
    public float damageToPolice = 0.2f;
    /// <summary>
    /// Seconds of play a police ally's bar lasts, when set: the drain per shot is then chosen, once
    /// the interval is drawn, so the bar runs out on the last shot within them, and the mission's
    /// clock and the officers' bars tell the same story. 0 keeps <see cref="damageToPolice"/>.
    /// </summary>
    public float holdSeconds;

    /// <summary>Flash copies kept: shots come at least a second apart, so three outlast each copy's two seconds.</summary>
    public const int FlashCopies = 3;

    [NotCopied] private readonly GameObject?[] flashes = new GameObject?[FlashCopies];
    [NotCopied] private int nextFlash;

    protected override void Start()
    {
        damagaMan = GetComponent<DamageComponent>();
        float interval = Platform.Services.Random.Range(1f, 2f);
        if (isPolice)
        {
            if (holdSeconds > 0) damageToPolice = health / ShotsWithin(holdSeconds, interval);
            FillHealthBar();
            InvokeRepeating(nameof(PoliceShoot), FirstShotDelaySeconds, interval);
        }
        else
        {
            InvokeRepeating(nameof(ThugShoot), FirstShotDelaySeconds, interval);
        }
    }

    /// <summary>Shots fired in the first <paramref name="seconds"/>, the first after <see cref="FirstShotDelaySeconds"/>, then one every <paramref name="interval"/>.</summary>
    public static int ShotsWithin(float seconds, float interval) =>
        seconds < FirstShotDelaySeconds ? 1 : (int)MathF.Floor((seconds - FirstShotDelaySeconds) / interval + 1e-4f) + 1;

    public void ThugShoot()
    {
        ShowMuzzle();
        PlayShot();
    }

    public void PoliceShoot()
    {
        if (ShowMuzzle() && myHealth != null && MissionLink.IsPlaying) Drain(myHealth);
        PlayShot();
        if (myHealth != null && myHealth.value == 0 && damagaMan != null)
            damagaMan.ApplyDamage(FallDamage, Vector3.Zero, null, 0f, BodyZone.Body);
    }

    /// <summary>
    /// Takes one shot's drain off the bar. Twenty-five drains of 0.2 from 5 leave a crumb above 0 in
    /// single precision, so a bar within <see cref="EmptyShare"/> of its minimum is taken as run out.
    /// </summary>
    private void Drain(Slider bar)
    {
        float left = bar.value - damageToPolice;
        float crumb = EmptyShare * MathF.Max(MathF.Abs(bar.maxValue - bar.minValue), damageToPolice);
        bar.value = left - bar.minValue <= crumb ? bar.minValue : left;
    }

    private void FillHealthBar()
    {
        if (myHealth == null) return;
        myHealth.maxValue = health;
        myHealth.value = health;
    }

    /// <summary>Leaves the flash at the muzzle; false when there is no flash to show.</summary>
    private bool ShowMuzzle()
    {
        if (ShootFX == null) return false;
        var at = MuzzlePoint != null ? MuzzlePoint.Position : Transform.Position;
        ref var copy = ref flashes[nextFlash];
        nextFlash = (nextFlash + 1) % FlashCopies;
        if (copy == null)
        {
            copy = Instantiate(ShootFX, at, Quaternion.Identity);
            return true;
        }
        // Shown afresh: switched off and on, so its fade starts again.
        copy.SetActive(false);
        copy.Transform.Position = at;
        copy.Transform.Rotation = Quaternion.Identity;
        copy.SetActive(true);
        return true;
    }

    protected override void OnDestroy()
    {
        foreach (var copy in flashes)
            if (copy != null) Destroy(copy);
    }

    private void PlayShot()
    {
        if (Audio != null && SoundShoot != null) Audio.PlayOneShot(SoundShoot);
    }
}
