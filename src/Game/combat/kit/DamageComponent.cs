using System.Numerics;
using Game.Combat.Characters;
using Game.Save;
using Game.Services;
using Platform.Animation;
using Platform.Core;
using Platform.Timing;

namespace Game.Combat.Kit;

/// <summary>
/// The shooter kit's per-character damage component, on a character's root. Its type decides how
/// the character enters the mission's registry (<see cref="EnemyManager"/>) when it starts and
/// what its death means: an enemy's death is counted and may complete the mission, a civilian's
/// fails it, a <see cref="NPCType.Player"/> character (hostage, police ally) registers nothing
/// and is watched by the mission scripts through <see cref="isDead"/>. Hit points reaching 0 kill
/// the character once, on the frame after the killing hit, by its animator's "Death" trigger or
/// by swapping it for a dead body in its pose. With no live registry (the endless modes) the
/// registration and every registry call are skipped.
/// </summary>
public sealed class DamageComponent : Component, IUpdatable
{
    /// <summary>Character type: what registration and death mean.</summary>
    public enum NPCType { Enemy = 0, Civilian = 1, Player = 2 }

    /// <summary>How a death is shown.</summary>
    public enum DeathType { Animation = 0, Ragdoll = 1 }

    /// <summary>
    /// Seconds the marker arrow of an enemy stays up after the character starts (the first seconds
    /// of play): long enough to find it at 1× and bring the scope onto it.
    /// </summary>
    public const float ArrowShowSeconds = 12f;

    /// <summary>Seconds a character that was swapped for a dead body stays (hidden) before it is destroyed.</summary>
    public const float SwappedCharacterLifetimeSeconds = 1f;

    public const string DeathTrigger = "Death";

    /// <summary>Name of the effects node of a character's root, carried over to its dead body.</summary>
    public const string EffectsNodeName = "FX";

    public NPCType npcType;
    public bool isDead;
    public bool isHeadShot;
    public DeathType deathType;
    public Animator? animator;
    /// <summary>Dead-body templates for the <see cref="DeathType.Ragdoll"/> death, one picked at random.</summary>
    public List<GameObject> deadbody = new();
    /// <summary>Marker over the character: up for the first seconds of play for an enemy, hidden for a civilian.</summary>
    public GameObject? arrow;
    /// <summary>Seconds a dead body stays before it is destroyed.</summary>
    public float DeadBodyLifeTime = 60f;
    public int hp = 100;
    public int GiveScore = 10;
    /// <summary>Metres from the shot's origin to the point of the last hit.</summary>
    public float distancedamage;
    /// <summary>Body-zone code of the last hit.</summary>
    public int deadsuffix;
    /// <summary>Velocity of the last hit (the bullet's forward axis × its hit force).</summary>
    public Vector3 hitvelocity;
    /// <summary>The body part struck last.</summary>
    public GameObject? hitobject;
    /// <summary>The death has happened (for every type; <see cref="isDead"/> stays false for a civilian).</summary>
    public bool deathHandled;
    /// <summary>This character's shots may go to the bullet camera; copied to every hit receiver below it.</summary>
    public bool haveAction = true;
    public List<HitReceiver> hitBodies = new();

    // The frame whose hit brought the hit points to 0: the death waits for a later frame.
    [NotCopied] private int killingHitFrame = -1;

    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        ShareActionFlag();
        RegisterByType();
    }

    public void Update()
    {
        if (hp <= 0 && !isDead && Time.FrameCount > killingHitFrame) Dead(deadsuffix);
    }

    /// <summary>
    /// Takes a hit. Ignored (true) when the hit points are already below 1; otherwise records the
    /// hit, tells the object's components "OnHit", subtracts <paramref name="damage"/> and says
    /// whether the character is now down.
    /// </summary>
    public bool ApplyDamage(int damage, Vector3 velocity, GameObject? hit, float distance, int suffix)
    {
        if (hp < 1) return true;
        hitvelocity = velocity;
        hitobject = hit;
        deadsuffix = suffix;
        GameObject.SendMessage("OnHit");
        distancedamage = distance;
        hp -= damage;
        if (hp <= 0) killingHitFrame = Time.FrameCount;
        return hp < 1;
    }

    /// <summary>Sets the head-shot flag; a head shot also counts on the saved "Headshot".</summary>
    public void ShotDetector(bool value)
    {
        isHeadShot = value;
        if (value) PlayerPrefsManager.SetHeadshot(1);
    }

    /// <summary>The character dies: shown, then reported by its type. Only the first call does anything.</summary>
    public void Dead(int suffix)
    {
        if (deathHandled) return;
        deathHandled = true;
        deadsuffix = suffix;
        // A dead target is no target: its marker goes with it, wherever the view is.
        CancelInvoke(nameof(HideArrow));
        HideArrow();
        ShowDeath();
        if (npcType == NPCType.Civilian) ReportCivilianDeath();
        else ReportEnemyDeath();
    }

    /// <summary>Hides the marker arrow (<see cref="ArrowShowSeconds"/> after an enemy starts).</summary>
    public void HideArrow() => arrow?.SetActive(false);

    private void ShareActionFlag()
    {
        if (hitBodies.Count == 0) hitBodies.AddRange(GetComponentsInChildren<HitReceiver>(includeInactive: true));
        foreach (var receiver in hitBodies)
            if (receiver != null) receiver.HasAction = haveAction;
    }

    private void RegisterByType()
    {
        var registry = EnemyManager.instance;
        switch (npcType)
        {
            case NPCType.Enemy:
                if (registry != null) registry.AddEnemy(GameObject);
                arrow?.SetActive(true);
                Invoke(nameof(HideArrow), ArrowShowSeconds);
                break;
            case NPCType.Civilian:
                if (registry != null) registry.AddCivilian(GameObject);
                HideArrow();
                break;
        }
    }

    private void ShowDeath()
    {
        if (deathType == DeathType.Ragdoll) SwapForDeadBody();
        else animator?.SetTrigger(DeathTrigger);
    }

    private void ReportCivilianDeath()
    {
        if (EnemyManager.instance != null) EnemyManager.instance.CivilianKilled(GameObject);
    }

    private void ReportEnemyDeath()
    {
        isDead = true;
        PlayerPrefsManager.SetEnemyKilled(1);
        if (EnemyManager.instance != null) EnemyManager.instance.EnemyKilled(GameObject);
        if (PlayServices.instance != null) PlayServices.instance.Leaderboard_HeadShots(PlayerPrefsManager.GetEnemyKilled());
        if (PlayerPrefsManager.GetPrisonerMode() == 1 || PlayerPrefsManager.GetZombieMode() == 1) MissionLink.Events?.EnemyKilled();
    }

    private void SwapForDeadBody()
    {
        if (deadbody.Count > 0)
        {
            var template = deadbody[Platform.Services.Random.Range(0, deadbody.Count)];
            var body = Instantiate(template, Transform.Position, Transform.Rotation);
            var pose = new DeadBodyPose(Transform, hitobject, hitvelocity);
            pose.CopyOnto(body.Transform);
            Destroy(body, DeadBodyLifeTime);
        }
        Destroy(GameObject, SwappedCharacterLifetimeSeconds);
        GameObject.SetActive(false);
    }
}
