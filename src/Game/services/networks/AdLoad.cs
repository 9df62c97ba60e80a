using Platform.Core;

namespace Game.Services.Networks;

/// <summary>
/// One load of a test ad: it is loading until its delay of real time has passed, then loaded when
/// the network has fill and failed when it has not. Nothing ticks it; its state is read from the
/// engine's real time when asked.
/// </summary>
public sealed class AdLoad
{
    private readonly Engine engine;
    private readonly double readyAt;
    private readonly bool filled;

    private AdLoad(Engine engine, double readyAt, bool filled)
    {
        this.engine = engine;
        this.readyAt = readyAt;
        this.filled = filled;
    }

    /// <summary>A load starting now on the current engine, over when <paramref name="seconds"/> of real time have passed.</summary>
    public static AdLoad Start(bool filled, double seconds) =>
        new(Engine.Current, Engine.Current.Clock.RealTimeExact + seconds, filled);

    public static AdLoad FirstNetwork() => Start(TestAdSettings.Current.FirstNetworkFills, TestAdSettings.Current.FirstNetworkLoadSeconds);

    public static AdLoad SecondNetwork() => Start(TestAdSettings.Current.SecondNetworkFills, TestAdSettings.Current.SecondNetworkLoadSeconds);

    public bool IsDone => engine.Clock.RealTimeExact >= readyAt;
    public bool IsLoaded => filled && IsDone;
    public bool HasFailed => !filled && IsDone;
}
