/*
 * Checks the aiming options by the turn they produce. Turn sets options on a new range, nudges the
 * mouse for one frame and returns the change in yaw and pitch; the theories compare a run with
 * untouched options to one with a single option changed. The last two tests call LookSmoother and
 * LookMapping directly, with no range.
 */
using System.Numerics;
using Game.Combat.Kit;
using Game.Options;

namespace Game.Tests.Combat.Rifle;

/// <summary>The aiming options as they reach the view: scoped sensitivity, invert Y and smoothing.</summary>
public sealed class AimOptionsTests
{
    /// <summary>The view's turn (yaw, pitch) for one frame of mouse motion, scoped or not, with the options set.</summary>
    private static Vector2 Turn(bool scoped, Action<DesktopOptions> set)
    {
        using var range = new RifleRange();
        set(GameOptions.Current);
        if (scoped) range.Overlay.ZoomSlider.value = 10;
        // The slider takes effect only as frames run, so the zoom must be in place before the
        // first reading and the nudge.
        range.Host.RunFrames(3);
        var controller = range.Rig.Controller;
        var before = new Vector2(controller.View.Yaw, controller.View.Pitch);
        range.Host.Input.NudgeAxis("Mouse X", 1.5f);
        range.Host.Input.NudgeAxis("Mouse Y", 1f);
        range.Host.RunFrame();
        return new Vector2(controller.View.Yaw, controller.View.Pitch) - before;
    }

    [Theory]
    [InlineData(InvertLook.ScopedOnly, false, 1f)]
    [InlineData(InvertLook.ScopedOnly, true, -1f)]
    [InlineData(InvertLook.Always, false, -1f)]
    [InlineData(InvertLook.Always, true, -1f)]
    [InlineData(InvertLook.Off, true, 1f)]
    public void Invert_y_flips_only_the_vertical_turn_and_only_where_it_is_set_to(InvertLook invert, bool scoped, float pitchSign)
    {
        var plain = Turn(scoped, _ => { });
        var turned = Turn(scoped, o => o.InvertY = invert);
        // Without this a view that never turned would pass, since zero times either sign is zero.
        Assert.True(plain.X != 0 && plain.Y != 0, "the mouse should turn the view");
        Assert.Equal(plain.X, turned.X, 4);
        Assert.Equal(plain.Y * pitchSign, turned.Y, 4);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0.5f)]
    public void Scoped_sensitivity_scales_both_axes_only_while_scoped(bool scoped, float share)
    {
        // Both runs share the same scoped state, so any slowing by the zoom itself cancels out and
        // only the option's share remains.
        var plain = Turn(scoped, _ => { });
        var slowed = Turn(scoped, o => o.ScopedSensitivity = 0.5f);
        Assert.True(plain.X != 0 && plain.Y != 0, "the mouse should turn the view");
        Assert.Equal(plain.X * share, slowed.X, 4);
        Assert.Equal(plain.Y * share, slowed.Y, 4);
    }

    [Fact]
    public void Smoothing_spreads_a_jerk_over_a_few_frames_and_keeps_the_whole_turn()
    {
        var smoother = new LookSmoother();
        var first = smoother.Smooth(new Vector2(9, -3));
        var total = first;
        // The first frame gives a third of the jerk, (3, -1). Frames + 1 empty frames follow,
        // enough to drain the rest and to show that nothing is added afterwards.
        for (int i = 1; i < LookSmoother.Frames + 2; i++) total += smoother.Smooth(Vector2.Zero);
        Assert.Equal(new Vector2(3, -1), first);
        Assert.Equal(new Vector2(9, -3), total);
    }

    [Fact]
    public void The_defaults_leave_the_look_unchanged()
    {
        var look = new Vector2(0.7f, -0.2f);
        var defaults = new DesktopOptions();
        // Scoped is the case in which both options can act, so it is the one that shows the
        // defaults are neutral.
        Assert.Equal(look, LookMapping.WithAimOptions(look, scoped: true, defaults.ScopedSensitivity, defaults.InvertY));
        Assert.False(defaults.SmoothMouse);
    }
}
