namespace Platform.Timing;

/// <summary>
/// The clock a <see cref="FramePacer"/> waits on: the time now, a sleep that may overrun a little,
/// and one short busy step. Handed in, so pacing can be checked on a clock a test drives.
/// </summary>
public interface IFrameClock
{
    /// <summary>Seconds since an arbitrary start; never goes back.</summary>
    double Now { get; }

    /// <summary>The most a sleep is expected to overrun: the pacer spins this last part of a wait.</summary>
    double SleepMargin { get; }

    /// <summary>Gives the processor away for about <paramref name="seconds"/> (up to <see cref="SleepMargin"/> more).</summary>
    void Sleep(double seconds);

    /// <summary>One short busy step while the last fraction of a wait runs out.</summary>
    void Spin();
}
