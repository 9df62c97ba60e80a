using System.Numerics;
using Game.Combat.Ballistics;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Platform.Physics;
using Platform.Timing;

namespace Game.Autoplay;

/// <summary>
/// Where on a character to aim from a given eye: the first body part, in order of preference
/// (body, head, buttocks, arms, legs, or the head alone), that a ray from the eye reaches before anything else, so a
/// hostage in front of her kidnapper is never in the line of fire. The point is held off the part
/// by what the rifle's own flight works out: the drop, the wind's drift and, for a moving
/// character, the lead over the bullet's flight time.
/// </summary>
public sealed class AimPoint
{
    /// <summary>The widest parts first: where a hit anywhere counts.</summary>
    public static readonly int[] Anywhere = [BodyZone.Body, BodyZone.Head, BodyZone.Buttocks, BodyZone.Arm, BodyZone.Leg];

    /// <summary>The head alone: where only a head shot counts.</summary>
    public static readonly int[] HeadOnly = [BodyZone.Head];

    private readonly List<Hit_Body> parts = new();
    private DamageComponent? tracked;
    private Vector3 lastPosition;
    private float lastTime;
    private Vector3 velocity;

    /// <summary>How far the last point found lies off the part: the hold for drop, drift and the target's motion during the flight.</summary>
    public Vector3 Lead { get; private set; }

    /// <summary>The point to aim at on <paramref name="target"/>, or null when no part of it can be seen.</summary>
    /// <param name="preference">body zones in the order to try them (<see cref="Anywhere"/> by default)</param>
    /// <param name="bullet">the rifle's bullet, whose cartridge flies the shot (none: straight at the part)</param>
    public Vector3? Find(DamageComponent target, Vector3 eye, KitBullet? bullet, int[]? preference = null)
    {
        preference ??= Anywhere;
        Track(target);
        target.GetComponentsInChildren(parts);
        foreach (int zone in preference)
            foreach (var part in parts)
            {
                if (part.Suffix != zone || part.GetComponent<Collider>() is not { } collider) continue;
                var centre = collider.Bounds.Center;
                if (!FirstStruckIs(target, eye, centre)) continue;
                var aim = Hold(bullet, eye, centre);
                Lead = aim - centre;
                return aim;
            }
        return null;
    }

    private Vector3 Hold(KitBullet? bullet, Vector3 eye, Vector3 centre)
    {
        if (bullet?.Ballistics is not { } cartridge) return centre;
        var turrets = ScopeTurrets.Find();
        var air = MissionWind.Find()?.Now ?? Vector3.Zero;
        return Trajectory.AimPoint(cartridge, eye, centre, velocity, air, turrets?.ElevationMils ?? 0f, turrets?.WindageMils ?? 0f, out _);
    }

    /// <summary>Whether a ray from <paramref name="eye"/> toward <paramref name="point"/> first strikes a part of <paramref name="target"/>.</summary>
    public static bool FirstStruckIs(DamageComponent target, Vector3 eye, Vector3 point) =>
        Physics.Raycast(eye, point - eye, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers)
        && StruckCharacter.Of(hit.Collider) == target;

    private void Track(DamageComponent target)
    {
        var position = target.Transform.Position;
        float now = Time.GameTime;
        if (tracked == target && now > lastTime) velocity = (position - lastPosition) / (now - lastTime);
        else if (tracked != target) velocity = Vector3.Zero;
        tracked = target;
        lastPosition = position;
        lastTime = now;
    }
}
