/*
 * Checks how a slider keeps its value within its range and when it reports a change, both from
 * code and by dragging. MakeSlider builds one on its own canvas and records later notifications in
 * changes. The value tests need no frames, while the drag test moves a held pointer and runs a
 * frame before each check.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class SliderTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly List<float> changes = new();

    public void Dispose() => host.Dispose();

    private Slider MakeSlider(float min, float max, bool whole = false, float start = 0)
    {
        var go = new GameObject("Slider", TestUi.Canvas().Transform);
        var slider = go.AddComponent<Slider>(s =>
        {
            // The range is set before the value, because a value is clamped to the range in force.
            s.minValue = min;
            s.maxValue = max;
            s.wholeNumbers = whole;
            s.value = start;
        });
        // Subscribed after the setup, so the starting value does not appear in changes.
        slider.onValueChanged.AddListener(changes.Add);
        return slider;
    }

    [Theory]
    [InlineData(0f, 10f, false, 15f, 10f)]
    [InlineData(0f, 10f, false, -3f, 0f)]
    [InlineData(2f, 60f, false, 33.25f, 33.25f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0.5f, 10.5f, true, 0.2f, 1f)] // rounding never leaves the range
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(0f, 10f, false, float.PositiveInfinity, 10f)]
    public void Values_set_from_code_are_clamped_and_announced(float min, float max, bool whole, float input, float expected)
    {
        // The start of 5 differs from every expected result, so each case must raise one event.
        // With 0.5..10.5 in whole numbers, 0.2 becomes 1, the smallest whole number in range; NaN
        // becomes the minimum.
        var slider = MakeSlider(min, max, whole, start: 5);

        slider.value = input;

        Assert.Equal(expected, slider.value);
        Assert.Equal(new[] { expected }, changes);
    }

    [Fact]
    public void Setting_the_same_value_or_setting_without_notice_raises_nothing()
    {
        var slider = MakeSlider(0, 10, start: 4);
        slider.value = 4;
        slider.SetValueWithoutNotify(7);

        Assert.Empty(changes);
        Assert.Equal(7, slider.value);
    }

    [Fact]
    public void A_new_minimum_above_the_value_moves_it_and_says_so()
    {
        var slider = MakeSlider(2, 60, start: 5);

        slider.minValue = 8;

        Assert.Equal(8, slider.value);
        Assert.Equal(new[] { 8f }, changes);
    }

    [Fact]
    public void A_bar_drained_in_uneven_steps_reaches_exactly_its_minimum()
    {
        var slider = MakeSlider(0, 5, start: 5);
        // 30 steps of 0.18 make 5.4, more than the 5 available, so the last steps must stop at
        // exactly 0.
        for (int i = 0; i < 30; i++) slider.value -= 0.2f * 0.9f;

        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, changes[^1]);
    }

    [Fact]
    public void Dragging_a_vertical_slider_follows_the_pointer_and_clamps_past_the_ends()
    {
        var slider = MakeSlider(2, 60, start: 60);
        slider.direction = SlideDirection.BottomToTop;
        slider.GameObject.AddComponent<UIRect>(r => r.Place(Vector2.Zero, new Vector2(1800, 200), new Vector2(40, 600))); // y 200..800
        // The image gives the pointer something to hit.
        slider.GameObject.AddComponent<Image>();
        var fill = new GameObject("Fill", slider.Transform).AddComponent<UIRect>();
        slider.fillRect = fill;

        host.Input.MovePointer(new Vector2(1820, 650)); // a quarter up the track
        host.Input.PressPointer();
        host.RunFrame();
        // The track's bottom is at y 800 and it is 600 high: (800 - 650) / 600 = 0.25, so the
        // value is 2 + 14.5 = 16.5.
        Assert.Equal(2 + 58 * 0.25f, slider.value, 3);
        // Y grows downwards, so filling from the bottom moves the upper anchor to 1 - 0.25 = 0.75.
        Assert.Equal(new Vector2(0, 0.75f), fill.anchorMin);

        host.Input.MovePointer(new Vector2(1820, 50)); // beyond the top
        host.RunFrame();
        Assert.Equal(60, slider.value);

        // The pointer is still held, so this checks that a drag under way stops too; y 800 would
        // otherwise give 2.
        slider.interactable = false;
        host.Input.MovePointer(new Vector2(1820, 800));
        host.RunFrame();
        Assert.Equal(60, slider.value);
    }
}
