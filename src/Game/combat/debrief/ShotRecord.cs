using System.Numerics;

namespace Game.Combat.Debrief;

/// <summary>
/// One shot as its bullet flew it: the line of sight it was fired along, the turrets' setting, the
/// point it reached at each physics step, where it ended and after how long. The debrief's figures
/// come from here, so they are the shot's own: the distance from the rifle to the end, the flight
/// time, where the end lies against the reticle (below and right of the line of sight), and from
/// that the drop and the wind's drift, the turrets' share taken off.
/// </summary>
public sealed class ShotRecord
{
    private readonly List<Vector3> path = new();
    private readonly List<float> times = new();

    public ShotRecord(Vector3 origin, Vector3 direction, float speed) : this(origin, direction, Vector3.UnitY, speed) { }

    /// <param name="up">the scope's up, square to the line of sight or nearly</param>
    public ShotRecord(Vector3 origin, Vector3 direction, Vector3 up, float speed)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitZ;
        var right = Vector3.Cross(up, Direction);
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(Vector3.UnitZ, Direction);
        Right = Vector3.Normalize(right);
        Up = Vector3.Cross(Direction, Right);
        Speed = speed;
        path.Add(origin);
        times.Add(0);
    }

    public Vector3 Origin { get; }

    /// <summary>The line of sight the shot was fired along, a unit vector.</summary>
    public Vector3 Direction { get; }

    /// <summary>The scope's right and up, square to <see cref="Direction"/>.</summary>
    public Vector3 Right { get; }
    public Vector3 Up { get; }

    /// <summary>The turrets' setting when the shot left, milliradians (up and right positive).</summary>
    public float ElevationMils { get; init; }
    public float WindageMils { get; init; }

    /// <summary>The wind's speed when the shot left, metres per second.</summary>
    public float WindSpeed { get; init; }

    /// <summary>The air's velocity when the shot left, metres per second.</summary>
    public Vector3 Wind { get; init; }

    /// <summary>
    /// For a shot that struck nothing: metres out to which it was seen to fly over the mission's
    /// ground, so the debrief can say it flew on beyond them (the record's own cut-off is no distance).
    /// </summary>
    public float BeyondMetres { get; set; }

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

    /// <summary>Metres from the rifle to the end along the line of sight.</summary>
    public float AlongMetres => Vector3.Dot(End - Origin, Direction);

    /// <summary>Metres the end lies below the line of sight (negative: above it), against the reticle's centre.</summary>
    public float BelowSightMetres => -Vector3.Dot(End - Origin, Up);

    /// <summary>Metres the end lies right of the line of sight (negative: left of it).</summary>
    public float RightOfSightMetres => Vector3.Dot(End - Origin, Right);

    /// <summary>
    /// Metres the bullet fell below the line of sight by the end, as it would have with the
    /// elevation turret at zero: what the player had to allow for, by the turret or by holding over.
    /// </summary>
    public float DropMetres => BelowSightMetres + MathF.Tan(ElevationMils / 1000f) * AlongMetres;

    /// <summary>Metres the wind carried the bullet right by the end (negative: left), the windage turret's share taken off.</summary>
    public float DriftMetres => RightOfSightMetres - MathF.Tan(WindageMils / 1000f) * AlongMetres;

    /// <summary>Where the end lies against the reticle, milliradians up and right of its centre.</summary>
    public (float Up, float Right) StrikeMils
    {
        get
        {
            float along = MathF.Max(AlongMetres, 0.01f);
            return (MathF.Atan(-BelowSightMetres / along) * 1000f, MathF.Atan(RightOfSightMetres / along) * 1000f);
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
