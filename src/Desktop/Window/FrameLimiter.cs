using Game.Options;
using Platform.Timing;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Window;

/// <summary>
/// Holds the window's frames to the rate the options (or --max-fps) ask for, after each present:
/// the display's rate by default, a low rate while the window is in the background. With vsync on
/// and the display's own rate asked for, the pacer holds 1% above it: a driver that honours vsync
/// then paces alone (the pacer's schedule always finds the swap already waited), and one that
/// ignores it (a virtual display) still gets even frames.
/// </summary>
internal sealed class FrameLimiter
{
    private const double VSyncHeadroom = 1.01;

    /// <summary>Frames between readings of the display's rate (each asks the display server).</summary>
    private const int DisplayReadInterval = 120;

    private readonly FramePacer pacer;
    private readonly int? commandLine;
    private bool? vsyncApplied;
    private int display, framesToDisplayRead;

    public FrameLimiter(int? commandLine)
    {
        this.commandLine = commandLine;
        pacer = new FramePacer(new SystemFrameClock());
    }

    /// <summary>Frames a second held to at the last wait, 0 for none.</summary>
    public int FramesPerSecond { get; private set; }

    /// <summary>Call once per frame after the present: applies any change of the options at once, then waits.</summary>
    public void AfterPresent(DesktopOptions options)
    {
        ApplyVSync(options.VSync);
        if (--framesToDisplayRead <= 0)
        {
            display = FrameRateTarget.DisplayRate(GetMonitorRefreshRate(GetCurrentMonitor()));
            framesToDisplayRead = DisplayReadInterval;
        }
        bool background = !IsWindowFocused() || IsWindowMinimized();
        int fps = FrameRateTarget.Now(options.FrameRate, display, commandLine, background);
        FramesPerSecond = fps;
        pacer.Period = fps == 0 ? 0 : options.VSync && fps == display ? 1.0 / (fps * VSyncHeadroom) : 1.0 / fps;
        pacer.Wait();
    }

    private void ApplyVSync(bool on)
    {
        if (vsyncApplied == on) return;
        vsyncApplied = on;
        if (on) SetWindowState(ConfigFlags.VSyncHint);
        else ClearWindowState(ConfigFlags.VSyncHint);
    }
}
