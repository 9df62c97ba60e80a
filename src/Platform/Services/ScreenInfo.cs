namespace Platform.Services;

/// <summary>The size of the window (or the host's fixed screen) in pixels, and how the display may sleep.</summary>
public sealed class ScreenInfo
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool FullScreen { get; set; }

    /// <summary>Seconds of inactivity before the display may sleep, or one of the <see cref="SleepTimeout"/> values.</summary>
    public int SleepTimeout { get; set; } = Platform.Services.SleepTimeout.SystemSetting;
}
