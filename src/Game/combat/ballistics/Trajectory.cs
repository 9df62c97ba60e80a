using System.Numerics;
using Game.Combat.Kit;

namespace Game.Combat.Ballistics;

/// <summary>
/// Flights through open air, for what the rifle's owner works out before a shot (the zero, the
/// assisted impact dot, the bot's hold): the same flight the rifle fires, carried up to a plane
/// square to the line of sight.
/// </summary>
public static class Trajectory
{
    /// <summary>Seconds after which a flight that has not reached the plane is given up.</summary>
    public const float LongestFlightSeconds = 8f;

    /// <summary>
    /// Flies <paramref name="flight"/> until it crosses the plane <paramref name="distance"/> metres
    /// along <paramref name="forward"/> (a unit vector) from <paramref name="eye"/>, and leaves it on
    /// that plane; false when it falls short within <see cref="LongestFlightSeconds"/>.
    /// </summary>
    public static bool ToPlane(ref BulletFlight flight, Vector3 eye, Vector3 forward, float distance)
    {
        float along = Vector3.Dot(flight.Position - eye, forward);
        while (flight.FlightSeconds < LongestFlightSeconds)
        {
            var before = flight;
            float was = along;
            flight.Fly(BulletFlight.SubstepSeconds);
            along = Vector3.Dot(flight.Position - eye, forward);
            if (along < distance) continue;
            float share = along > was ? (distance - was) / (along - was) : 1f;
            flight.Position = Vector3.Lerp(before.Position, flight.Position, share);
            flight.Velocity = Vector3.Lerp(before.Velocity, flight.Velocity, share);
            flight.FlightSeconds = before.FlightSeconds + share * (flight.FlightSeconds - before.FlightSeconds);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The point the line of sight from <paramref name="eye"/> must pass through for the bullet to
    /// strike <paramref name="target"/> (moving at <paramref name="targetVelocity"/>), with the
    /// turrets set as given and the air moving at <paramref name="wind"/>: the target, less where
    /// the flight along that line would miss it. A few rounds of the same flight the rifle fires
    /// settle it, since the miss hardly changes with a small turn of the line.
    /// <paramref name="seconds"/> is the flight's time to the target.
    /// </summary>
    public static Vector3 AimPoint(Cartridge cartridge, Vector3 eye, Vector3 target, Vector3 targetVelocity, Vector3 wind,
        float elevationMils, float windageMils, out float seconds)
    {
        var aim = target;
        seconds = 0;
        for (int round = 0; round < 4; round++)
        {
            var there = target + targetVelocity * seconds;
            var sight = aim - eye;
            if (!(sight.LengthSquared() > 1e-6f)) break;
            var forward = Vector3.Normalize(sight);
            var flight = cartridge.Launch(eye, forward, Cartridge.LevelUp(forward), elevationMils, windageMils, wind);
            if (!ToPlane(ref flight, eye, forward, Vector3.Dot(there - eye, forward))) break;
            aim -= flight.Position - there;
            seconds = flight.FlightSeconds;
        }
        return aim;
    }
}
