using System.Globalization;

namespace Game.Services.Networks;

/// <summary>
/// The running time of a shown test ad, in real seconds: how much is left, whether it has run out,
/// and the read-out for each whole second, made once so that following it allocates nothing.
/// </summary>
public sealed class AdCountdown
{
    private readonly double startedAt;
    private readonly double seconds;
    private readonly string[] readouts;

    public AdCountdown(double startedAt, double seconds, string prefix)
    {
        this.startedAt = startedAt;
        this.seconds = Math.Max(0, seconds);
        int whole = (int)Math.Ceiling(this.seconds);
        readouts = new string[whole + 1];
        for (int s = 0; s <= whole; s++) readouts[s] = prefix + s.ToString(CultureInfo.InvariantCulture) + " s";
    }

    public double Remaining(double now) => Math.Max(0, seconds - (now - startedAt));

    public bool HasRunOut(double now) => Remaining(now) <= 0;

    /// <summary>Whole seconds left, rounded up (4.2 s left reads 5).</summary>
    public int WholeSecondsLeft(double now) => Math.Min(readouts.Length - 1, (int)Math.Ceiling(Remaining(now)));

    public string ReadoutFor(int wholeSecondsLeft) => readouts[wholeSecondsLeft];
}
