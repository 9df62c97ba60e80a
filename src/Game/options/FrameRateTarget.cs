namespace Game.Options;

/// <summary>
/// The frame rate the window holds to, from the option, the display and the window's state. The
/// game's per-frame steps (a wheel's turn, the scope's glide to its zoom) were written for 60.
/// </summary>
public static class FrameRateTarget
{
    /// <summary>The display's rate where it cannot be read (a virtual display says nothing).</summary>
    public const int UnknownDisplayRate = 60;

    /// <summary>Frames a second of a window without the focus or minimised: enough to notice its return.</summary>
    public const int Background = 10;

    /// <summary>Display rates outside this are taken as unknown.</summary>
    private const int MinDisplayRate = 24, MaxDisplayRate = 500;

    /// <summary>Frames per second of a limit, 0 for none; <paramref name="displayRate"/> is what the display reports (0 or nonsense when it cannot say).</summary>
    public static int Of(FrameRateLimit limit, int displayRate) => limit switch
    {
        FrameRateLimit.Fps30 => 30,
        FrameRateLimit.Fps60 => 60,
        FrameRateLimit.Fps120 => 120,
        FrameRateLimit.Fps144 => 144,
        FrameRateLimit.Fps240 => 240,
        FrameRateLimit.Unlimited => 0,
        _ => DisplayRate(displayRate),
    };

    public static int DisplayRate(int reported) => reported is >= MinDisplayRate and <= MaxDisplayRate ? reported : UnknownDisplayRate;

    /// <summary>
    /// The rate to hold to now, 0 for none. A rate given on the command line (<paramref name="commandLine"/>,
    /// 0 = none) is a tool's and holds whatever the window's state; otherwise a window in the
    /// background drops to <see cref="Background"/>.
    /// </summary>
    public static int Now(FrameRateLimit limit, int displayRate, int? commandLine, bool inBackground)
    {
        if (commandLine is { } fixedRate) return Math.Max(0, fixedRate);
        int rate = Of(limit, displayRate);
        return inBackground && (rate == 0 || rate > Background) ? Background : rate;
    }
}
