using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;

namespace Game.Combat.Kit;

/// <summary>
/// The shooter kit's receiver of bullet strikes, one per collider that can be hit. A
/// <see cref="KitBullet"/> that strikes a collider calls <see cref="OnHit"/> on the receiver of
/// that collider's object with the ray-cast hit record and itself. The base plays the hit sound
/// at the struck point and leaves the hit particles there; derived receivers (a character's body
/// part) do their own work first and then call the base.
/// </summary>
public class HitReceiver : Component
{
    /// <summary>How long a copy of <see cref="HitParticle"/> stays before it is destroyed.</summary>
    public const float ParticleLifetimeSeconds = 2f;

    /// <summary>Body-zone code of this receiver: 0 head, 1 body, 2 arm, 3 leg, 4 buttocks. Only 0 is a head shot.</summary>
    public int Suffix;

    /// <summary>A shot at this receiver may hand its flight over to the bullet camera.</summary>
    public bool HasAction;

    /// <summary>Played once at the struck point; skipped when unset.</summary>
    public AudioClip? HitSound;

    /// <summary>Template left at the struck point, facing out of the surface; skipped when unset.</summary>
    public GameObject? HitParticle;

    /// <summary>Called by the bullet that struck this receiver's collider.</summary>
    public virtual void OnHit(RaycastHit hit, KitBullet bullet)
    {
        AudioSource.PlayClipAtPoint(HitSound, hit.Point);
        LeaveParticles(hit.Point, hit.Normal);
    }

    private void LeaveParticles(Vector3 point, Vector3 normal)
    {
        if (HitParticle == null) return;
        var facing = normal.LengthSquared() > 1e-8f ? EulerMath.LookRotation(normal, Vector3.UnitY) : Quaternion.Identity;
        var particles = Instantiate(HitParticle, point, facing);
        Destroy(particles, ParticleLifetimeSeconds);
    }
}
