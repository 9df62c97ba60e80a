using System.Numerics;

namespace Game.Combat.Debrief;

/// <summary>
/// One shot as its bullet flew it: where it left the rifle, the point it reached at each physics
/// step, where it ended and after how long. The debrief's figures come from here, so they are the
/// shot's own: the distance from the rifle to the end, the flight time to the end, and the drop,
/// how far below the line it left the rifle along it ended.
/// </summary>
public sealed class ShotRecord
{
    private readonly List<Vector3> path = new();
    private readonly List<float> times = new();

    public ShotRecord(Vector3 origin, Vector3 direction, float speed)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        Speed = speed;
        path.Add(origin);
        times.Add(0);
    }

    public Vector3 Origin { get; }

    /// <summary>The line of departure, a unit vector.</summary>
    public Vector3 Direction { get; }

    /// <summary>Muzzle speed, metres per second.</summary>
    public float Speed { get; }

    /// <summary>The points flown through, from the rifle to the end.</summary>
    public IReadOnlyList<Vector3> Path => path;

    /// <summary>Seconds after the shot each point of <see cref="Path"/> was reached.</summary>
    public IReadOnlyList<float> Times => times;

    public Vector3 End => path[^1];

    /// <summary>Seconds from the shot to the end.</summary>
    public float FlightSeconds { get; private set; }

    public ShotEnd Ending { get; private set; }

    /// <summary>The shot struck someone who is not a target (a civilian, a hostage).</summary>
    public bool StruckBystander { get; private set; }

    /// <summary>True once the bullet has ended; the record no longer changes.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>A shot that struck no one.</summary>
    public bool IsMiss => Ending is ShotEnd.Nothing or ShotEnd.Scenery;

    /// <summary>Metres from the rifle to the end.</summary>
    public float DistanceMetres => Vector3.Distance(Origin, End);

    /// <summary>Metres the end lies off the line of departure, measured square to that line.</summary>
    public float DropMetres
    {
        get
        {
            var offset = End - Origin;
            var onLine = Origin + Direction * Vector3.Dot(offset, Direction);
            return Vector3.Distance(onLine, End);
        }
    }

    /// <summary>The bullet reached <paramref name="point"/> after <paramref name="flightSeconds"/>.</summary>
    public void Reach(Vector3 point, float flightSeconds)
    {
        if (IsFinished) return;
        path.Add(point);
        times.Add(flightSeconds);
        FlightSeconds = flightSeconds;
    }

    /// <summary>Where the bullet was <paramref name="seconds"/> after the shot, between the points flown through (the start before it, the end after).</summary>
    public Vector3 At(float seconds)
    {
        if (!(seconds > 0)) return Origin;
        for (int i = 1; i < path.Count; i++)
        {
            if (seconds > times[i]) continue;
            float span = times[i] - times[i - 1];
            return span > 0 ? Vector3.Lerp(path[i - 1], path[i], (seconds - times[i - 1]) / span) : path[i];
        }
        return End;
    }

    public void Finish(ShotEnd ending, bool bystander = false)
    {
        if (IsFinished) return;
        Ending = ending;
        StruckBystander = bystander && ending is ShotEnd.Head or ShotEnd.Body;
        IsFinished = true;
    }
}
