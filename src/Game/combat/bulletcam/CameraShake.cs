using System.Numerics;
using Game.Options;
using Platform.Core;
using Platform.Timing;

namespace Game.Combat.BulletCam;

/// <summary>
/// A decaying random shake of a camera node: while <see cref="shaketrue"/>, the node wanders
/// toward random points within <see cref="shakeAmount"/> of its rest position until the shake's
/// duration runs out, then it returns to rest and the duration is restored for the next shake.
/// Scene events start it.
/// </summary>
public sealed class CameraShake : Component, IUpdatable
{
    /// <summary>How fast the node closes on each random point, per second of game time.</summary>
    public const float FollowPerSecond = 3f;

    public Transform? camTransform;

    /// <summary>Seconds of shake left.</summary>
    public float shakeDuration;

    /// <summary>Radius of the random offset, metres.</summary>
    public float shakeAmount = 0.7f;

    /// <summary>How fast the duration runs down (1 = in game seconds).</summary>
    public float decreaseFactor = 1f;

    public bool shaketrue;
    public Vector3 originalPos;
    public float originalShakeDuration;

    protected override void OnEnable()
    {
        if (camTransform == null) return;
        originalPos = camTransform.LocalPosition;
        originalShakeDuration = shakeDuration;
    }

    public void Update()
    {
        if (!shaketrue || camTransform == null) return;
        if (shakeDuration > 0)
        {
            var aim = originalPos + InsideUnitSphere() * (shakeAmount * GameOptions.Current.MotionScale);
            camTransform.LocalPosition = Vector3.Lerp(camTransform.LocalPosition, aim, Math.Clamp(Time.DeltaTime * FollowPerSecond, 0f, 1f));
            shakeDuration -= Time.DeltaTime * decreaseFactor;
            return;
        }
        shakeDuration = originalShakeDuration;
        camTransform.LocalPosition = originalPos;
        shaketrue = false;
    }

    /// <summary>Starts shaking with the current values.</summary>
    public void shakecamera() => shaketrue = true;

    /// <summary>Starts shaking for <paramref name="duration"/> seconds within <paramref name="amount"/> metres.</summary>
    public void shakecamera(float duration, float amount)
    {
        shakeDuration = duration;
        shakeAmount = amount;
        shaketrue = true;
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Platform.Services.Random.Range(-1f, 1f), Platform.Services.Random.Range(-1f, 1f), Platform.Services.Random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
