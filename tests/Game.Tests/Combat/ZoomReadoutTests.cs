/*
 * Moves a bare slider on a headless host, runs a frame and compares the ZoomReadout's label with
 * the expected text. The slider's 55 stands for no zoom.
 */
using Game.Scenes.Rig;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Combat;

public sealed class ZoomReadoutTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Slider slider;
    private readonly Text label;

    public ZoomReadoutTests()
    {
        var rig = new GameObject("Zoom");
        slider = rig.AddComponent<Slider>(s => { s.minValue = 1; s.maxValue = 55; s.value = 55; });
        label = rig.AddComponent<Text>();
        rig.AddComponent<ZoomReadout>(z => { z.slider = slider; z.label = label; });
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_read_out_follows_the_slider_as_formatting_it_afresh_would()
    {
        // Uneven steps of 0.173 sweep nearly the whole range, so a text kept from an earlier value
        // would show up as a mismatch.
        for (float fov = 54.9f; fov > 1; fov -= 0.173f)
        {
            slider.value = fov;
            host.RunFrame();
            Assert.Equal(ZoomReadout.Format(ZoomReadout.Magnification(55, fov)), label.text);
        }
        slider.value = 55;
        host.RunFrame();
        Assert.Equal("1.0×", label.text);
    }

    [Fact]
    public void A_still_slider_shows_the_same_text_without_formatting_it_again()
    {
        slider.value = 20;
        host.RunFrame();
        var shown = label.text;
        host.RunFrames(3);
        // Compares references, because a string formatted again would be equal but a new object.
        Assert.Same(shown, label.text);
    }
}
