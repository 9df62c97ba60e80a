using Game.Screens;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Screens;

/// <summary>The loading meter turns an arc while its load reports nothing, and shows the fill once progress comes in.</summary>
public sealed class LoadingRingTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Image fill;
    private readonly LoadingRing ring;

    public LoadingRingTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        fill = UIControlFactory.RadialMeter(canvas, "Meter", 150);
        fill.fillAmount = 0; // as the loading screens start it: nothing reported yet
        ring = LoadingRing.AddTo(fill);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void While_nothing_is_reported_an_arc_turns_in_real_time_even_with_time_stopped()
    {
        Platform.Timing.Time.TimeScale = 0;
        float before = ring.turningArc!.fillStartDegrees;
        host.RunFrames(30, 1f / 60f);
        Assert.True(ring.turningArc.GameObject.ActiveSelf);
        float turned = (ring.turningArc.fillStartDegrees - before + 360f) % 360f;
        Assert.InRange(turned, LoadingRing.DegreesPerSecond * 0.45f, LoadingRing.DegreesPerSecond * 0.55f);
    }

    [Fact]
    public void Once_progress_comes_in_the_arc_goes_and_the_fill_shows_it()
    {
        fill.fillAmount = 0.4f;
        host.RunFrame();
        Assert.False(ring.turningArc!.GameObject.ActiveSelf);
        Assert.Equal(0.4f * 360f, fill.RadialSweep().SweepDegrees, 3);
    }
}
