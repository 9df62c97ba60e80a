using Platform.Timing;

namespace Platform.Tests.Timing;

/// <summary>
/// A clock the test moves: work advances it by hand, a sleep overruns by a varying amount up to
/// its margin (as a loaded system's do), and a spin step takes one microsecond.
/// </summary>
internal sealed class FakeFrameClock(int seed = 1) : IFrameClock
{
    public const double SpinStep = 1e-6;
    private readonly System.Random random = new(seed);

    public double Now { get; private set; } = 1000;
    public int Sleeps { get; private set; }
    public double Slept { get; private set; }
    public double Spun { get; private set; }

    public double SleepMargin => 0.0006;

    public void Advance(double seconds) => Now += seconds;

    public void Sleep(double seconds)
    {
        double took = seconds + random.NextDouble() * SleepMargin;
        Sleeps++;
        Slept += took;
        Now += took;
    }

    public void Spin()
    {
        Spun += SpinStep;
        Now += SpinStep;
    }
}
