namespace Game.Session.Lifecycle;

/// <summary>
/// The mission's time as its results tell it: game seconds from the start of play to the moment
/// the mission was decided (the first request to end it, before any delay), and the time limit it
/// started with. Pauses and the near-stop of the end screens add nothing, as game time stands still.
/// </summary>
public sealed class PlayTime
{
    private double? started;
    private double? decided;

    /// <summary>Seconds the mission allowed, or null without a time limit.</summary>
    public float? LimitSeconds { get; private set; }

    public void Start(double now, float? limitSeconds)
    {
        started ??= now;
        LimitSeconds = limitSeconds;
    }

    /// <summary>The mission is decided now; only the first call counts.</summary>
    public void Decide(double now)
    {
        if (started is not null) decided ??= now;
    }

    /// <summary>Seconds of play up to the decision (or up to <paramref name="now"/> while undecided); 0 before play.</summary>
    public float Seconds(double now) => started is { } s ? (float)Math.Max(0, (decided ?? now) - s) : 0;
}
