using System.Numerics;
using Game.Combat.Ballistics;
using Platform.Physics;

namespace Game.Combat.Kit;

/// <summary>
/// A bullet's path through the air: gravity pulls it down and drag, from the G7 drag function and
/// the bullet's ballistic coefficient, slows it against the air, which moves with the wind, so a
/// crosswind carries it sideways. Each call to <see cref="Advance"/> covers one physics step in
/// short sub-steps of fourth-order Runge–Kutta (exact for a flight in vacuum, a few micrometres
/// from the true path over a long flight with drag), then casts one ray along the stretch just
/// flown, so the bullet never passes through something thinner than a step. A value type with no
/// references: flying a shot allocates nothing. The world is handed in, so a test can fly a
/// bullet through a small fake one.
/// </summary>
public struct BulletFlight
{
    /// <summary>Longest sub-step, seconds: a 1,100 m flight's drop is then right well within a millimetre.</summary>
    public const float SubstepSeconds = 0.0025f;

    public Vector3 Position;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>The air's velocity, metres per second (the wind).</summary>
    public Vector3 Wind;

    /// <summary>The drag's factor (<see cref="Atmosphere.DragFactor"/>); 0 flies in vacuum.</summary>
    public float DragFactor;

    /// <summary>Seconds flown so far; after a strike, to the struck point (the last step counts its share).</summary>
    public float FlightSeconds;

    public BulletFlight(Vector3 position, Vector3 velocity, float dragFactor = 0f, Vector3 wind = default)
    {
        Position = position;
        Velocity = velocity;
        Wind = wind;
        DragFactor = dragFactor;
        FlightSeconds = 0;
    }

    /// <summary>The acceleration at <paramref name="velocity"/>: gravity and the drag against the air.</summary>
    public readonly Vector3 Acceleration(Vector3 velocity)
    {
        var gravity = new Vector3(0, -Atmosphere.Gravity, 0);
        if (!(DragFactor > 0)) return gravity;
        var air = velocity - Wind;
        float speed = air.Length();
        return gravity - air * (DragFactor * DragFunction.At(speed / Atmosphere.SpeedOfSound) * speed);
    }

    /// <summary>Flies <paramref name="seconds"/> through open air, in sub-steps no longer than <paramref name="substep"/>.</summary>
    public void Fly(float seconds, float substep = SubstepSeconds)
    {
        if (!(seconds > 0) || !(substep > 0)) return;
        int steps = Math.Max(1, (int)MathF.Ceiling(seconds / substep - 1e-4f));
        float h = seconds / steps;
        for (int i = 0; i < steps; i++) Substep(h);
        FlightSeconds += seconds;
    }

    private void Substep(float h)
    {
        var v1 = Velocity;
        var a1 = Acceleration(v1);
        var v2 = v1 + a1 * (h / 2);
        var a2 = Acceleration(v2);
        var v3 = v1 + a2 * (h / 2);
        var a3 = Acceleration(v3);
        var v4 = v1 + a3 * h;
        var a4 = Acceleration(v4);
        Position += (v1 + 2 * v2 + 2 * v3 + v4) * (h / 6);
        Velocity += (a1 + 2 * a2 + 2 * a3 + a4) * (h / 6);
    }

    /// <summary>
    /// Flies for <paramref name="stepSeconds"/>; true when the ray along the stretch struck
    /// something, in which case the bullet stops at the struck point.
    /// </summary>
    public bool Advance(IRaycaster world, float stepSeconds, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!(stepSeconds > 0)) return false;
        var next = this;
        next.Fly(stepSeconds);
        var travel = next.Position - Position;
        float length = travel.Length();
        if (!(length > 1e-9f)) return false;
        if (world.Raycast(Position, travel, out hit, length, layerMask))
        {
            Position = hit.Point;
            FlightSeconds += stepSeconds * Math.Clamp(hit.Distance / length, 0f, 1f);
            return true;
        }
        this = next;
        return false;
    }
}
