/*
 * Checks how one camera control turns input into a change for the current frame. A moving mouse
 * axis takes precedence and a held key counts when the axis is at rest. Input is set first and a
 * frame run after it, so that the control reads that frame's state and time.
 */
using Game.Combat.FollowCam;
using Platform.Hosting;
using Platform.Input;
using Platform.Timing;

namespace Game.Tests.Combat.FollowCamera;

/// <summary>A camera control's per-frame change from a mouse axis or a held key.</summary>
public class CameraControlTests : IDisposable
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_fresh_control_changes_the_distance_by_one_per_second_and_reads_nothing()
    {
        var control = new CameraControl();
        Assert.Equal((TargetEnum.Distance, 1f, MouseCodeEnum.None, KeyCode.None),
            (control.Target, control.StepSize, control.MouseCode, control.KeyCode));
        host.Input.PressKey(KeyCode.Space);
        host.Input.SetAxis("Mouse X", 3);
        host.RunFrame();
        Assert.Equal(0, control.Value());
        Assert.False(control.IsPressed());
    }

    /// <summary>
    /// The wheel's factor is negative, so scrolling forward shortens a distance. In a frame of 1/60
    /// s, 0.2 × 0.5 × 100 / 60 gives about 0.167 for the other axes.
    /// </summary>
    [Theory]
    [InlineData(MouseCodeEnum.ScrollWheel, "Mouse ScrollWheel", -100f)]
    [InlineData(MouseCodeEnum.X, "Mouse X", 100f)]
    [InlineData(MouseCodeEnum.Y, "Mouse Y", 100f)]
    public void A_moving_axis_gives_frame_time_times_axis_step_and_factor_and_hides_the_key(MouseCodeEnum code, string axis, float factor)
    {
        var control = new CameraControl(TargetEnum.Height, KeyCode.E, code, 0.5f);
        host.Input.SetAxis(axis, 0.2f);
        // The key is held as well, so the result would differ if its step were added to the
        // axis's.
        host.Input.PressKey(KeyCode.E);
        host.RunFrame();
        Assert.Equal(Time.DeltaTime * (0.2f * 0.5f * factor), control.Value(), 5);
        Assert.True(control.IsPressed());
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(-3f)]
    public void An_axis_at_rest_with_its_key_held_gives_the_step_times_frame_time(float step)
    {
        var control = new CameraControl(TargetEnum.PanX, KeyCode.E, MouseCodeEnum.X, step);
        host.RunFrame();
        Assert.Equal(0, control.Value());
        host.Input.PressKey(KeyCode.E);
        host.RunFrame();
        Assert.Equal(step * Time.DeltaTime, control.Value(), 6);
        // With a frame time of zero the equality above would hold for any step.
        Assert.NotEqual(0, Time.DeltaTime);
    }

    public void Dispose() => host.Dispose();
}
