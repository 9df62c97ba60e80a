namespace Platform.Timing;

/// <summary>Yield from a routine to wait this many seconds of game time (stops with time scale 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
