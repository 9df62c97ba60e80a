using System.Numerics;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Physics;

namespace Game.Combat.Hits;

/// <summary>
/// The hit receiver of one body-part collider: turns a bullet's strike into damage for the
/// character above it, scaled by the part's <see cref="DamageMult"/> and tagged with its body
/// zone (<see cref="HitReceiver.Suffix"/>); a strike on zone 0 marks a head shot, any other
/// clears the mark. Sound and particles play whether or not a character is found.
/// </summary>
public sealed class Hit_Body : HitReceiver
{
    public float DamageMult = 1f;
    public DamageComponent? damageManage;

    protected override void Start() => damageManage ??= GetComponentInParent<DamageComponent>();

    public override void OnHit(RaycastHit hit, KitBullet bullet)
    {
        float distance = Vector3.Distance(bullet.ShotOrigin, hit.Point);
        if (damageManage != null)
        {
            int damage = (int)(DamageMult * bullet.Damage); // truncated toward zero: 2.5 × 3 gives 7
            damageManage.ApplyDamage(damage, bullet.Forward * bullet.HitForce, GameObject, distance, Suffix);
            damageManage.ShotDetector(BodyZone.IsHeadShot(Suffix));
        }
        base.OnHit(hit, bullet);
    }
}
