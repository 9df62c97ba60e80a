/*
 * Checks the arithmetic behind partly filled images: how the amount is clamped, which part of a
 * rectangle a linear fill shows, and which angles a radial fill covers. The tests set properties
 * on one shared Image and read the results directly, without running a frame. xUnit builds a new
 * instance for each case, so host and image start fresh.
 */
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class ImageFillTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly Image image;

    public ImageFillTests() => image = new GameObject("Meter").AddComponent<Image>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Fill_amounts_stay_within_zero_and_one(float input, float expected)
    {
        // NaN compares false with everything, so a plain min/max comparison could let it through;
        // the expected result is 0.
        image.fillAmount = input;
        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void A_meter_drained_by_frame_time_ends_exactly_empty()
    {
        image.fillAmount = 1;
        // 400 steps of 1/300 add up to about 1.33, so the meter passes zero after some 300 steps
        // and the clamp must hold it at exactly 0.
        for (int i = 0; i < 400; i++) image.fillAmount -= (1f / 60f) / 5f;
        Assert.Equal(0f, image.fillAmount);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 100f, 80f, 200f, 10f)] // rises from the bottom
    [InlineData(FillMethod.Vertical, FillOrigin.End, 100f, 50f, 200f, 10f)]
    [InlineData(FillMethod.None, FillOrigin.Start, 100f, 50f, 200f, 40f)]
    public void Linear_fills_show_the_filled_part_from_their_origin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        // A quarter of 200 is 50, so End starts at 100 + 200 - 50 = 250; a quarter of 40 is 10, so
        // a vertical Start begins at 50 + 40 - 10 = 80. None ignores the amount.
        Assert.Equal(new Rect(x, y, w, h), image.FilledRect(new Rect(100, 50, 200, 40)));
    }

    [Theory]
    [InlineData(FillOrigin.Start, true, 0.25f, -90f, 90f)] // 12 o'clock to 3 o'clock
    [InlineData(FillOrigin.Start, false, 0.25f, -90f, -90f)]
    [InlineData(FillOrigin.End, true, 0.5f, 90f, 180f)]
    [InlineData(FillOrigin.Start, true, 7f, -90f, 360f)]
    public void Radial_fills_sweep_from_the_top_clockwise_unless_told_otherwise(FillOrigin origin, bool clockwise, float fill, float start, float sweep)
    {
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = fill;

        // Angles are in degrees, -90 is the top and a positive sweep runs clockwise. A fill of 7
        // is clamped to 1 and gives 360.
        Assert.Equal((start, sweep), image.RadialSweep());
    }
}
