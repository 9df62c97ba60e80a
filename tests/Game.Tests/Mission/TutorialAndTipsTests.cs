using Game.Save;
using Game.Screens;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Mission;

/// <summary>The tutorial's panels one after another, the tips' blank, the failure screen's radial meter and the flicker.</summary>
public sealed class TutorialAndTipsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private (Tutorial Tutorial, GameObject[] Panels) Build(int panels, float seconds = 2, WhichTutorial type = WhichTutorial.GamePlay)
    {
        var root = new GameObject("Tutorial");
        root.SetActive(false);
        var shown = Enumerable.Range(0, panels).Select(i => new GameObject($"Panel {i}", root.Transform)).ToArray();
        var tutorial = root.AddComponent<Tutorial>(t =>
        {
            t.tutorials.AddRange(shown);
            t.waitForNextTut = seconds;
            t.type = type;
        });
        return (tutorial, shown);
    }

    private static int Showing(GameObject[] panels) => Array.FindIndex(panels, p => p.ActiveSelf);

    [Fact]
    public void The_panels_show_one_at_a_time_for_their_seconds_then_the_tutorial_hides_and_records_itself()
    {
        var (tutorial, panels) = Build(3, seconds: 2, WhichTutorial.GamePlay);
        tutorial.GameObject.SetActive(true);
        Assert.Equal(0, Showing(panels));
        Assert.Single(panels, p => p.ActiveSelf);

        host.RunGameSeconds(1.9f);
        Assert.Equal(0, Showing(panels));
        host.RunGameSeconds(0.2f);
        Assert.Equal(1, Showing(panels));
        host.RunGameSeconds(2);
        Assert.Equal(2, Showing(panels));
        Assert.True(tutorial.GameObject.ActiveSelf);
        Assert.Equal(0, PlayerPrefsManager.GetTutorials());

        host.RunGameSeconds(2); // 3 panels × 2 s
        Assert.False(tutorial.GameObject.ActiveSelf);
        Assert.Equal((int)WhichTutorial.GamePlay + 1, PlayerPrefsManager.GetTutorials());
    }

    [Fact]
    public void A_tutorial_plays_again_from_its_first_panel_each_time_it_is_shown()
    {
        var (tutorial, panels) = Build(2, seconds: 1);
        tutorial.GameObject.SetActive(true);
        host.RunGameSeconds(2.1f);
        Assert.False(tutorial.GameObject.ActiveSelf);

        tutorial.GameObject.SetActive(true);
        Assert.Equal(0, Showing(panels));
        host.RunGameSeconds(1.1f);
        Assert.Equal(1, Showing(panels));
    }

    [Fact]
    public void A_tutorial_with_no_panels_records_its_own_number_and_stays()
    {
        var (tutorial, _) = Build(0, type: WhichTutorial.LevelSelection);
        tutorial.GameObject.SetActive(true);
        host.RunGameSeconds(5);
        Assert.Equal((int)WhichTutorial.LevelSelection, PlayerPrefsManager.GetTutorials());
        Assert.True(tutorial.GameObject.ActiveSelf);
    }

    [Fact]
    public void Tips_clear_their_label_to_a_blank_each_time_they_are_shown()
    {
        var go = new GameObject("Tip");
        var label = go.AddComponent<Text>(t => t.text = "Aim for the head");
        go.AddComponent<Tips>(t => t.tips.Add("Hold your breath"));
        Assert.Equal(" ", label.text);
        go.SetActive(false);
        label.text = "again";
        go.SetActive(true);
        Assert.Equal(" ", label.text);
    }

    private (LeveFailWaitRadial Meter, Image Radial) Meter()
    {
        var go = new GameObject("Wait");
        go.SetActive(false);
        var radial = new GameObject("Radial", go.Transform).AddComponent<Image>(i => i.fillMethod = FillMethod.Radial360);
        var meter = go.AddComponent<LeveFailWaitRadial>(m => m.radial = radial);
        return (meter, radial);
    }

    [Fact]
    public void The_radial_meter_empties_in_five_seconds_and_raises_its_event_once_per_showing()
    {
        var (meter, radial) = Meter();
        int raised = 0;
        LeveFailWaitRadial.Radial += () => raised++;
        meter.GameObject.SetActive(true);
        host.RunGameSeconds(2.5f);
        Assert.InRange(radial.fillAmount, 0.48f, 0.52f);
        host.RunGameSeconds(2.4f);
        Assert.Equal(0, raised);
        host.RunGameSeconds(0.2f);
        Assert.Equal(1, raised);
        host.RunGameSeconds(3);
        Assert.Equal(1, raised);

        meter.GameObject.SetActive(false);
        meter.GameObject.SetActive(true);
        Assert.Equal(1f, radial.fillAmount);
        host.RunGameSeconds(5.2f);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void A_stopped_radial_meter_hides_full_and_never_raises_its_event()
    {
        var (meter, radial) = Meter();
        int raised = 0;
        LeveFailWaitRadial.Radial += () => raised++;
        meter.GameObject.SetActive(true);
        host.RunGameSeconds(3);
        meter.Stop();
        host.RunGameSeconds(5);
        Assert.Equal(0, raised);
        Assert.False(radial.GameObject.ActiveSelf);
        Assert.Equal(1f, radial.fillAmount);
    }

    [Fact]
    public void A_blink_waits_flickers_for_twice_its_interval_then_stays_on()
    {
        var go = new GameObject("Picture");
        go.SetActive(false);
        var picture = go.AddComponent<Image>();
        var blink = go.AddComponent<Blink>(b => b.defaultState = false);
        go.SetActive(true);
        Assert.InRange(blink.BeforeStart, 0, Blink.MaxWaitSeconds);
        Assert.InRange(blink.interval, Blink.ShortestInterval, Blink.LongestInterval);
        Assert.False(picture.Enabled);

        var seen = new List<bool>();
        float ends = blink.BeforeStart + 2 * blink.interval;
        for (float t = 0; t < ends - 0.1f; t += 1f / 60)
        {
            host.RunFrame();
            seen.Add(picture.Enabled);
        }
        // At 15 to 35 radians a second the picture switches about every 0.1 to 0.2 s.
        int switches = seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second);
        Assert.True(switches >= 4, $"the picture switched {switches} times in its flicker");

        host.RunGameSeconds(0.2f);
        Assert.True(picture.Enabled);
        host.RunGameSeconds(2);
        Assert.True(picture.Enabled);
    }

    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(1f, 35f)]
    [InlineData(3f, 35f)] // the rise is held at its top
    public void The_flicker_rate_rises_from_15_to_35(float clock, float rate)
    {
        // Just after a zero of sin(rate × T) the picture is on; just after half a period it is off.
        float period = 2 * MathF.PI / rate;
        Assert.True(Blink.IsOn(clock, 10 * period + 0.05f * period));
        Assert.False(Blink.IsOn(clock, 10 * period + 0.55f * period));
    }
}
