namespace Game.Options;

/// <summary>The most frames a second the window shows: the display's own rate, a fixed one, or no limit.</summary>
public enum FrameRateLimit
{
    Display,
    Fps30,
    Fps60,
    Fps120,
    Fps144,
    Fps240,
    Unlimited,
}
