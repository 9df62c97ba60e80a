namespace Platform.Timing;

/// <summary>
/// The one owner of time. Frame time = real frame time (clamped) × time scale; game time is the
/// sum of frame times. Real time runs whatever the scale. Inside a physics step, frame time reads as
/// the fixed step.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest real frame the game accepts, so a stall (a breakpoint, a slow load) is not one huge step.</summary>
    public const float MaxFrameSeconds = 0.1f;
    public const float FixedStepSeconds = 0.02f;

    private float timeScale = 1f;
    private bool inFixedStep;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0 ? value : 0f;
    }

    public int FrameCount { get; private set; }
    public double GameTimeExact { get; private set; }
    public double RealTimeExact { get; private set; }
    public float FrameSeconds { get; private set; }
    public float UnscaledFrameSeconds { get; private set; }

    /// <summary>
    /// Frame time as game code reads it. Inside a physics step it is the fixed step: each step stands
    /// for 0.02 s of game time (a lower time scale means fewer steps, not shorter ones).
    /// </summary>
    public float DeltaTime => inFixedStep ? FixedStepSeconds : FrameSeconds;

    internal void BeginFrame(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds < 0) realSeconds = 0;
        RealTimeExact += realSeconds;
        UnscaledFrameSeconds = Math.Min(realSeconds, MaxFrameSeconds);
        FrameSeconds = UnscaledFrameSeconds * timeScale;
        GameTimeExact += FrameSeconds;
        FrameCount++;
    }

    internal void EnterFixedStep() => inFixedStep = true;
    internal void ExitFixedStep() => inFixedStep = false;
}
