/*
 * Checks the limited float and integer values that hold the follow camera's settings. Clamping
 * happens when the current value is set or a sum is made, not on construction or when a limit is
 * moved, so a value can lie outside its range for a while. The tests pin down that timing along
 * with the results.
 */
using Game.Combat.FollowCam;

namespace Game.Tests.Combat.FollowCamera;

/// <summary>The bounded values: clamping on every change, the reversed range and integer wrapping.</summary>
public class BoundedValueTests
{
    [Fact]
    public void A_start_value_outside_the_range_stays_until_the_next_change_clamps_it()
    {
        var value = new LimitedFloat(5, 1, 3);
        Assert.Equal(5, value.Current);
        // Adding zero is a change too, so the result is clamped to 3 although the operand still
        // holds 5.
        Assert.Equal(3, (value + 0).Current);
        value.Current = 0;
        Assert.Equal(1, value.Current);
    }

    /// <summary>
    /// With a minimum of 5 and a maximum of 3, a 4 breaks both limits and becomes 5, which shows
    /// that the minimum is tested first; 6 breaks only the maximum and becomes 3.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(6, 3)]
    [InlineData(1, 5)]
    [InlineData(9, 3)]
    public void A_reversed_range_lets_the_lower_limit_win_below_it_and_the_upper_above(float set, float expected)
    {
        var built = new LimitedFloat(0, 5, 3) { Current = set };
        Assert.Equal(expected, built.Current);
        // A minimum raised above the maximum is accepted as it comes and clamps the same way.
        var raised = new LimitedFloat(0, 0, 3) { Min = 5 };
        Assert.Equal(5, raised.Min);
        // Raising the minimum has left the current value at 0, so the sum is the set value itself:
        // 0 + 4 = 4, clamped to 5.
        Assert.Equal(expected, (raised + set).Current);
    }

    [Fact]
    public void Setting_the_maximum_below_the_minimum_stores_the_minimum_and_leaves_the_current_value()
    {
        var value = new LimitedFloat(9, 2, 10) { Max = -4 };
        Assert.Equal(2, value.Max);
        // The range is now 2 to 2, yet 9 stays until the next change.
        Assert.Equal(9, value.Current);
        value.Max = float.PositiveInfinity;
        Assert.Equal(float.MaxValue, value.Max);
    }

    [Fact]
    public void The_one_argument_constructors_take_the_extremes_of_their_number_type()
    {
        var f = new LimitedFloat(1);
        Assert.Equal((-3.4028235e38f, 3.4028235e38f), (f.Min, f.Max));
        var i = new LimitedInt(1);
        Assert.Equal((int.MinValue, int.MaxValue), (i.Min, i.Max));
    }

    [Fact]
    public void Integer_sums_wrap_before_they_are_clamped()
    {
        Assert.Equal(int.MinValue, (new LimitedInt(int.MaxValue) + 1).Current);
        Assert.Equal(int.MaxValue, (new LimitedInt(int.MinValue) - 1).Current);
        // Inside a narrower range the wrapped sum is clamped up to the minimum.
        Assert.Equal(-10, (new LimitedInt(int.MaxValue, -10, int.MaxValue) + 1).Current);
    }

    [Fact]
    public void Sums_and_differences_are_new_objects_and_leave_the_left_operand_alone()
    {
        var start = new LimitedFloat(2, 0, 4);
        // 2 + 5 = 7 is held at the maximum of 4, and 2 - 1.5 = 0.5 lies within the range.
        var up = start + 5;
        var down = start - 1.5f;
        Assert.Equal((2f, 4f, 0.5f), (start.Current, up.Current, down.Current));
        Assert.Equal((0f, 4f), (up.Min, up.Max));
        Assert.NotSame(start, up);
        var copy = new LimitedFloat(start) { Current = 3 };
        Assert.Equal((2f, 3f), (start.Current, copy.Current));
    }
}
