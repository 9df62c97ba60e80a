using System.Numerics;
using Platform.Physics;

namespace Game.Combat.Kit;

/// <summary>
/// A bullet's path, one physics step at a time: it moves at its velocity, which drops slowly under
/// <see cref="DropPerSecondSquared"/>, and before each move it casts a ray along the stretch it is
/// about to cover, so it never passes through something thinner than a step. The world is handed
/// in, so a test can fly a bullet through a small fake one.
/// </summary>
public struct BulletFlight
{
    public Vector3 Position;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>Downward acceleration, metres per second squared.</summary>
    public float DropPerSecondSquared;

    /// <summary>Seconds flown so far; after a strike, to the struck point (the last step counts its share).</summary>
    public float FlightSeconds;

    public BulletFlight(Vector3 position, Vector3 velocity, float dropPerSecondSquared)
    {
        Position = position;
        Velocity = velocity;
        DropPerSecondSquared = dropPerSecondSquared;
        FlightSeconds = 0;
    }

    /// <summary>
    /// Flies for <paramref name="stepSeconds"/>; true when the ray struck something on the way, in
    /// which case the bullet stops at the struck point.
    /// </summary>
    public bool Advance(IRaycaster world, float stepSeconds, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!(stepSeconds > 0)) return false;
        var nextVelocity = Velocity - Vector3.UnitY * (DropPerSecondSquared * stepSeconds);
        // The mean of the two velocities is exact for a constant drop.
        var travel = (Velocity + nextVelocity) * (0.5f * stepSeconds);
        float length = travel.Length();
        if (!(length > 1e-9f)) return false;
        if (world.Raycast(Position, travel, out hit, length, layerMask))
        {
            Position = hit.Point;
            FlightSeconds += stepSeconds * Math.Clamp(hit.Distance / length, 0f, 1f);
            return true;
        }
        Position += travel;
        FlightSeconds += stepSeconds;
        Velocity = nextVelocity;
        return false;
    }
}
