using System.Numerics;
using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Scenes.Rig;
using Platform.Input;
using Platform.Physics;
using Platform.UI;

namespace Game.Tests.Combat.Rifle;

/// <summary>The player's input as it reaches the controller and the rifle: look sensitivity, zoom slider, breath, movement.</summary>
public sealed class FirstPersonInputTests
{
    [Theory]
    [InlineData(5f, 1f, 1f)]
    [InlineData(10f, 4f, 2f)]
    [InlineData(2.5f, 0.25f, 0.5f)]
    public void Saved_sensitivity_scales_horizontal_look_by_its_square_and_vertical_look_by_itself(float saved, float horizontal, float vertical)
    {
        using var range = new RifleRange(sensitivity: saved);
        var controller = range.Rig.Controller;
        float unit = controller.LookDegreesPerUnit; // one unit of look at sensitivity 5, unzoomed

        float yaw = controller.View.Yaw;
        range.Host.Input.NudgeAxis("Mouse X", 2f);
        range.Host.RunFrame();
        Assert.Equal(2f * unit * horizontal, controller.View.Yaw - yaw, 4);
        Assert.Equal(controller.View.Yaw, range.Rig.Root.Transform.EulerAngles.Y, 3);

        float pitch = controller.View.Pitch;
        range.Host.Input.NudgeAxis("Mouse Y", 2f);
        range.Host.RunFrame();
        Assert.Equal(-2f * unit * vertical, controller.View.Pitch - pitch, 4); // up is a smaller pitch
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 2f)]
    [InlineData(float.NegativeInfinity, 0.2f)]
    [InlineData(1e30f, 2f)]
    [InlineData(99999f, 2f)]
    [InlineData(0f, 0.2f)]
    [InlineData(-5f, 0.2f)]
    public void A_sensitivity_outside_the_settings_slider_is_clamped_to_its_range_where_it_is_read(float saved, float factor)
    {
        using var range = new RifleRange(sensitivity: saved);
        Assert.Equal(factor, range.Rig.Input.sensitivityVariable);
        range.Rig.Input.SetSensitivity(saved);
        Assert.Equal(factor, range.Rig.Input.sensitivityVariable);

        // The view turns, by a bounded amount, and stays a view.
        var controller = range.Rig.Controller;
        float yaw = controller.View.Yaw;
        range.Host.Input.NudgeAxis("Mouse X", 1f);
        range.Host.RunFrame();
        float turned = controller.View.Yaw - yaw;
        Assert.True(float.IsFinite(turned) && turned > 0 && turned <= 4 * controller.LookDegreesPerUnit, $"turned {turned} degrees");
        Assert.True(float.IsFinite(range.Rig.ViewCamera.Transform.Forward.X));
    }

    [Fact]
    public void Sensitivity_setting_applies_at_once()
    {
        using var range = new RifleRange(sensitivity: 5);
        range.Rig.Input.SetSensitivity(10);
        Assert.Equal(2f, range.Rig.Input.sensitivityVariable);
    }

    [Fact]
    public void Zoom_slider_away_from_its_maximum_zooms_to_exactly_its_value_and_shows_the_scope()
    {
        using var range = new RifleRange();
        var slider = range.Overlay.ZoomSlider;
        range.Host.RunFrame();
        Assert.False(range.Rifle.Zooming);
        Assert.False(range.Overlay.Scope.ActiveSelf);

        slider.value = 12.5f;
        range.Host.RunFrame();
        Assert.True(range.Rifle.Zooming);
        Assert.Equal(12.5f, range.Rig.ViewCamera.fieldOfView);
        Assert.True(range.Overlay.Scope.ActiveSelf && range.Overlay.Noise.ActiveSelf);
        Assert.False(range.Rig.GunCamera.Enabled); // the rifle is put out of sight in the scope
        Assert.Equal(RifleSway.ZoomedSensitivity(1, 12.5f), range.Rifle.MouseSensitiveZoom, 5);

        slider.value = slider.maxValue;
        range.Host.RunFrame();
        Assert.False(range.Rifle.Zooming);
        Assert.False(range.Overlay.Scope.ActiveSelf || range.Overlay.Noise.ActiveSelf);
        Assert.True(range.Rig.GunCamera.Enabled);
        Assert.Equal(12.5f + (range.Rifle.fovTemp - 12.5f) / 10f, range.Rig.ViewCamera.fieldOfView, 4); // back a tenth of the way per frame
        range.Host.RunFrames(120);
        Assert.Equal(range.Rifle.fovTemp, range.Rig.ViewCamera.fieldOfView, 2);
    }

    [Fact]
    public void Reloading_holds_the_zoom_slider_at_no_zoom()
    {
        using var range = new RifleRange();
        range.Overlay.ZoomSlider.value = 10;
        range.Host.RunFrame();
        range.Rig.Holder.Reload();
        range.Host.RunFrames(2); // the request is taken up, then the reload holds the slider
        Assert.Equal(RifleCycle.Reloading, range.Rifle.gunState);
        Assert.Equal(range.Overlay.ZoomSlider.maxValue, range.Overlay.ZoomSlider.value);
        range.Overlay.ZoomSlider.value = 10;
        range.Host.RunFrames(2);
        Assert.Equal(range.Overlay.ZoomSlider.maxValue, range.Overlay.ZoomSlider.value);
        Assert.False(range.Rifle.Zooming);
    }

    [Fact]
    public void Wheel_and_scope_button_work_the_zoom_slider()
    {
        using var range = new RifleRange();
        var slider = range.Overlay.ZoomSlider;
        var controls = slider.GetComponent<ZoomSliderControls>()!;
        Scroll(range, 0.1f);
        Assert.Equal(controls.firstZoomFieldOfView, slider.value);
        Scroll(range, 0.1f);
        Assert.Equal(controls.firstZoomFieldOfView * controls.stepFactor, slider.value, 4);
        Assert.True(range.Rifle.Zooming);

        PressScope(range);
        Assert.Equal(slider.maxValue, slider.value);
        PressScope(range);
        Assert.Equal(controls.firstZoomFieldOfView * controls.stepFactor, slider.value, 4);

        Scroll(range, -0.1f);
        Scroll(range, -0.1f);
        Assert.Equal(slider.maxValue, slider.value);
    }

    [Fact]
    public void Strongest_zoom_stops_at_the_rifles_minimum()
    {
        using var range = new RifleRange(selectedRifle: 0);
        for (int i = 0; i < 20; i++) Scroll(range, 0.1f);
        Assert.Equal(6f, range.Overlay.ZoomSlider.value);
        Assert.Equal(6f, range.Rig.ViewCamera.fieldOfView);
    }

    [Fact]
    public void Left_shift_and_the_breath_control_hold_breath_and_shift_runs_only_while_held()
    {
        using var range = new RifleRange();
        var controller = range.Rig.Controller;
        range.Host.RunFrame();
        Assert.Equal(1f, controller.BreathHoldTarget);

        range.Host.Input.PressKey(KeyCode.LeftShift);
        range.Host.RunFrame();
        Assert.Equal(0f, controller.BreathHoldTarget);
        Assert.Equal(FirstPersonInput.BoostMultiplier, controller.Motor!.BoostMultiplier);
        range.Host.Input.ReleaseKey(KeyCode.LeftShift);
        range.Host.RunFrame();
        Assert.Equal(1f, controller.BreathHoldTarget);
        Assert.Equal(1f, controller.Motor.BoostMultiplier); // the walk is no longer boosted once the button is up

        range.Host.Input.MovePointer(range.Overlay.Breath.GetComponent<UIRect>()!.ScreenRect.Center);
        range.Host.Input.PressPointer();
        range.Host.RunFrames(2);
        Assert.Equal(0f, controller.BreathHoldTarget);
        range.Host.Input.ReleasePointer();
        range.Host.RunFrames(2);
        Assert.Equal(1f, controller.BreathHoldTarget);
    }

    [Fact]
    public void Walking_keeps_the_player_on_his_vantage_floor_within_the_leash()
    {
        using var range = new RifleRange();
        var root = range.Rig.Root.Transform;
        var start = root.Position;
        range.Host.Input.SetAxis("Vertical", 1);
        range.Host.Input.SetAxis("Horizontal", 1);
        range.Host.RunGameSeconds(4f);

        var moved = root.Position - start;
        Assert.InRange(new Vector2(moved.X, moved.Z).Length(), 2f, range.Rig.Controller.Motor!.LeashRadius + 0.01f);
        Assert.Equal(start.Y, root.Position.Y, 1);
        Assert.True(range.Rig.Root.GetComponent<CharacterController>()!.IsGrounded);
    }

    private static void Scroll(RifleRange range, float axis)
    {
        range.Host.Input.NudgeAxis("Mouse ScrollWheel", axis);
        range.Host.RunFrame();
    }

    /// <summary>The scope's named button, which the right mouse button holds by default.</summary>
    private static void PressScope(RifleRange range)
    {
        range.Host.Input.PressButton(Platform.Input.ControlNames.Scope);
        range.Host.RunFrame();
        range.Host.Input.ReleaseButton(Platform.Input.ControlNames.Scope);
        range.Host.RunFrame();
    }
}
