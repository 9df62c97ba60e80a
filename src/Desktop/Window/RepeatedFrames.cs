using System.Diagnostics;

namespace Desktop.Window;

/// <summary>
/// When the window may go on showing the frame it last presented instead of drawing the same one
/// again: the window as it was (size, focus), and not for longer than a refresh period, so a
/// window uncovered by another gets its picture back soon and nothing the frame's checks miss
/// stays on screen for long.
/// </summary>
internal sealed class RepeatedFrames
{
    /// <summary>The longest a presented frame is shown without drawing it again, seconds.</summary>
    public const double RefreshSeconds = 0.5;

    private long presentedAt;
    private (int Width, int Height, bool Focused) shownIn = (-1, -1, false);

    /// <summary>Whether the last presented frame may stand for this one, as far as the window goes.</summary>
    public bool MayRepeat(int width, int height, bool focused) =>
        shownIn == (width, height, focused) && Stopwatch.GetElapsedTime(presentedAt).TotalSeconds < RefreshSeconds;

    public void Presented(int width, int height, bool focused)
    {
        shownIn = (width, height, focused);
        presentedAt = Stopwatch.GetTimestamp();
    }
}
