using System.Numerics;

namespace Game.Combat.Kit;

/// <summary>
/// Smoothed mouse motion: each frame turns by the mean of the last few frames' motion, so a jerk
/// of the hand is spread over them while the whole turn stays exactly what the hand moved.
/// </summary>
public sealed class LookSmoother
{
    public const int Frames = 3;

    private readonly Vector2[] recent = new Vector2[Frames];
    private int next;

    public Vector2 Smooth(Vector2 look)
    {
        recent[next] = look;
        next = (next + 1) % Frames;
        var sum = Vector2.Zero;
        foreach (var v in recent) sum += v;
        return sum / Frames;
    }

    /// <summary>Forgets motion held back, so switching smoothing on later starts from rest.</summary>
    public void Reset()
    {
        Array.Clear(recent);
        next = 0;
    }
}
