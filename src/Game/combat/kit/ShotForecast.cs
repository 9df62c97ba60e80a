using System.Numerics;
using Game.Combat.Ballistics;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;
using Platform.Timing;

namespace Game.Combat.Kit;

/// <summary>
/// What a shot is about to strike, worked out as the trigger breaks from the very flight the bullet
/// will take (drop, drift, turrets), not from a straight ray: a shot held over for drop at 800 m
/// strikes the person the ray passes over. A person carried along a path (a walker, a rider on a
/// vehicle) is met where he will be when the bullet gets there, so a shot led ahead of him counts
/// too. The world is flown in the bullet's own physics steps; nothing is allocated.
/// </summary>
public static class ShotForecast
{
    /// <summary>Seconds of flight within which a struck walker is stopped, so the shot lands as aimed (the story's ranges, to about 250 m); farther out a walker must be led.</summary>
    public const float StopsWalkerWithinSeconds = 0.35f;

    // The movers of the scene, gathered again for each shot into the same list.
    private static readonly List<PathFollower> followers = new();

    /// <summary>The person part the shot strikes first, and after how many seconds of flight; null when it strikes scenery or nothing.</summary>
    public readonly record struct Strike(HitReceiver Part, float Seconds, bool Moving);

    /// <summary>
    /// Flies <paramref name="bullet"/>'s flight from <paramref name="origin"/> along the line of
    /// sight until it strikes something, flies past <see cref="KitBullet.RecordedReachMetres"/> or
    /// runs out of <see cref="Trajectory.LongestFlightSeconds"/>.
    /// </summary>
    public static Strike? Of(KitBullet bullet, Vector3 origin, Vector3 forward, Vector3 up)
    {
        var flight = bullet.Launch(origin, forward, up, out _, out _);
        var wind = MissionWind.Find();
        var world = Physics.World;
        float step = Time.FixedDeltaTime > 0 ? Time.FixedDeltaTime : 0.02f;
        Component.FindObjectsOfType(followers);
        try
        {
            while (flight.FlightSeconds < Trajectory.LongestFlightSeconds
                   && Vector3.DistanceSquared(flight.Position, origin) < KitBullet.RecordedReachMetres * KitBullet.RecordedReachMetres)
            {
                var from = flight.Position;
                float then = flight.FlightSeconds;
                // The wind each step will meet, gusts and all, as the bullet reads it in flight.
                if (wind != null) flight.Wind = wind.After(then + step);
                if (flight.Advance(world, step, bullet.layerMask, out var hit)) return StillStruck(hit, flight.FlightSeconds);
                if (MetOnTheWay(world, bullet.layerMask, from, then, flight) is { } met) return met;
            }
            return null;
        }
        finally
        {
            followers.Clear();
        }
    }

    /// <summary>A person struck where he stands now; one being carried along only if he will be stopped there.</summary>
    private static Strike? StillStruck(RaycastHit hit, float seconds)
    {
        var part = hit.Collider.GetComponent<HitReceiver>();
        if (part == null) return null;
        bool carried = MoverOf(hit.Collider.Transform) != null;
        return carried && seconds > StopsWalkerWithinSeconds ? null : new Strike(part, seconds, false);
    }

    /// <summary>
    /// The stretch just flown, seen from each moving follower as it travels (its velocity taken
    /// off the bullet's by the flight time): a person part of that follower struck there will be
    /// struck indeed.
    /// </summary>
    private static Strike? MetOnTheWay(IRaycaster world, int layerMask, Vector3 from, float then, BulletFlight flight)
    {
        foreach (var follower in followers)
        {
            if (!follower.IsMoving || !follower.FaceTravelDirection) continue;
            var velocity = VelocityOf(follower);
            var start = from - velocity * then;
            var travel = flight.Position - velocity * flight.FlightSeconds - start;
            float length = travel.Length();
            if (!(length > 1e-6f) || !world.Raycast(start, travel, out var hit, length, layerMask)) continue;
            if (hit.Collider.GetComponent<HitReceiver>() is { } part && MoverOf(hit.Collider.Transform) == follower)
                return new Strike(part, then + (flight.FlightSeconds - then) * Math.Clamp(hit.Distance / length, 0f, 1f), true);
        }
        return null;
    }

    /// <summary>Metres per second: a follower that faces its way travels along its forward at its speed.</summary>
    private static Vector3 VelocityOf(PathFollower follower) => follower.Transform.Forward * follower.Speed;

    /// <summary>The nearest moving follower at <paramref name="node"/> or above it.</summary>
    private static PathFollower? MoverOf(Transform node)
    {
        for (var t = node; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<PathFollower>() is { IsMoving: true } follower) return follower;
        return null;
    }
}
