using Platform.Core;

namespace Platform.Timing;

/// <summary>Static facade over the current engine's clock, as game code reads it.</summary>
public static class Time
{
    private static GameClock Clock => Engine.Current.Clock;

    /// <summary>Game seconds of this frame (the fixed step inside a physics step).</summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledFrameSeconds;
    public static float FixedDeltaTime => GameClock.FixedStepSeconds;
    public static float GameTime => (float)Clock.GameTimeExact;
    public static float RealTime => (float)Clock.RealTimeExact;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
