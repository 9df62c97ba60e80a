/*
 * Checks how TimeScale and long frames affect the clocks, timers and fixed steps. The theory runs
 * one real second at several scales and compares the game-time parts, which slow down or stop,
 * with the real-time wait, which must finish at any of them.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.Timing;

namespace Platform.Tests.Core;

public sealed class TimeScaleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    private sealed class StepCounter : Component, IFixedUpdatable, IUpdatable
    {
        public int steps;
        public float lastFrameDelta;
        public float lastStepDelta;
        /// <summary>
        /// The same property gives the step length here and the scaled frame length in Update, so
        /// both are kept.
        /// </summary>
        public void FixedUpdate() { steps++; lastStepDelta = Time.DeltaTime; }
        public void Update() => lastFrameDelta = Time.DeltaTime;
    }

    [Theory]
    [InlineData(1f, true, 50)]
    [InlineData(0.5f, true, 25)]
    [InlineData(1e-7f, false, 0)]
    [InlineData(0f, false, 0)]
    public void Time_scale_acts_on_game_time_delayed_calls_waits_and_physics_while_real_time_goes_on(
        float scale, bool gameTimersFire, int expectedSteps)
    {
        var go = new GameObject("timers");
        var r = go.AddComponent<Recorder>(x => { x.log = log; x.id = "r"; });
        var counter = go.AddComponent<StepCounter>();
        // A frame of zero length starts the components without moving the clocks, so the sums
        // below begin at 0.
        host.RunFrame(0);
        Time.TimeScale = scale;
        r.Invoke(nameof(Recorder.Pong), 0.5f);
        r.StartCoroutine(r.GameTimeWait(0.5f));
        r.StartCoroutine(r.RealTimeWait(0.5f));

        host.RunFrames(60, 1f / 60f); // one real second

        Assert.Equal(scale / 60f, counter.lastFrameDelta, 6);
        Assert.Equal(scale * 1.0, host.Engine.Clock.GameTimeExact, 4);
        Assert.Equal(1.0, host.Engine.Clock.RealTimeExact, 4);
        // At scale 0.5 the second yields 0.5 s of game time, so the timers fall due just as it
        // ends.
        Assert.Equal(gameTimersFire, log.Contains("r.Pong"));
        Assert.Equal(gameTimersFire, log.Contains("r.gameDone"));
        Assert.Contains("r.realDone", log);
        // One second at scale 1 holds 1 / 0.02 = 50 steps. Rounding over 60 frames may leave the
        // last one just short, so one fewer is accepted.
        Assert.InRange(counter.steps, Math.Max(0, expectedSteps - 1), expectedSteps);
        if (counter.steps > 0) Assert.Equal(0.02f, counter.lastStepDelta, 6);
    }

    [Fact]
    public void A_long_stall_is_clamped_to_one_tenth_of_a_second()
    {
        var counter = new GameObject("c").AddComponent<StepCounter>();
        host.RunFrame(0);
        host.RunFrame(5f);
        Assert.Equal(0.1f, counter.lastFrameDelta, 6);
        // The 5 s frame counts as 0.1 s, which makes 0.1 / 0.02 = 5 steps, not 250.
        Assert.Equal(5, counter.steps);
    }
}
