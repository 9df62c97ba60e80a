/*
 * Checks that toggles flip on a click, show or hide their mark and report real changes, alone and
 * in a group. MakeToggle builds each one as an 80×80 box with a check image as its graphic; tests
 * click the box centre and then read isOn, the mark or the events.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly Canvas canvas = TestUi.Canvas();

    public void Dispose() => host.Dispose();

    private Toggle MakeToggle(string name, float x, ToggleGroup? group = null, bool on = false)
    {
        var box = TestUi.Box(canvas, name, new Vector2(x, 100), new Vector2(80, 80));
        var check = new GameObject("Check", box.Transform).AddComponent<Image>();
        return box.GameObject.AddComponent<Toggle>(t =>
        {
            t.graphic = check;
            // The group is assigned before isOn, so a toggle that starts on is already a member
            // when it switches on.
            t.group = group;
            t.isOn = on;
        });
    }

    [Fact]
    public void A_click_flips_the_toggle_shows_its_mark_and_reports_the_change()
    {
        var sound = MakeToggle("Sound", 100, on: true);
        var changes = new List<bool>();
        sound.onValueChanged.AddListener(changes.Add);
        Assert.True(sound.graphic!.GameObject.ActiveSelf);

        // The centre of a box at x 100 is (140, 140); this click turns the toggle off and raises
        // the first event.
        TestUi.Click(host, new Vector2(140, 140));
        sound.isOn = false; // from code, no change
        sound.isOn = true;

        Assert.Equal(new[] { false, true }, changes);
        Assert.True(sound.graphic.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_a_group_one_toggle_is_on_and_clicking_it_again_keeps_it_on()
    {
        var group = new GameObject("Quality", canvas.Transform).AddComponent<ToggleGroup>();
        var low = MakeToggle("Low", 100, group, on: true);
        var medium = MakeToggle("Medium", 300, group);
        var high = MakeToggle("High", 500, group);

        TestUi.Click(host, new Vector2(340, 140));
        Assert.Equal((false, true, false), (low.isOn, medium.isOn, high.isOn));

        // A second click on the toggle that is on would normally turn it off, but that would leave
        // the group with none on.
        TestUi.Click(host, new Vector2(340, 140));
        // Switching on from code also turns off the previous one and hides its mark.
        high.isOn = true;

        Assert.Equal((false, false, true), (low.isOn, medium.isOn, high.isOn));
        Assert.False(medium.graphic!.GameObject.ActiveSelf);
    }
}
