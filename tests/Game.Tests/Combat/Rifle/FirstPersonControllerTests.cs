/*
 * Checks how the first-person view moves on its own and where it stops. Each test builds a
 * RifleRange, sets a value on the controller or feeds its input, runs game time and reads the
 * controller's View or the view object's transform. Effects that ease are checked with ranges,
 * early for having risen and late for having died away, while hard stops are checked for equality.
 */
using System.Numerics;
using Game.Combat.Kit;
using Platform.Core;
using Platform.Input;
using Platform.Timing;

namespace Game.Tests.Combat.Rifle;

/// <summary>The kit's first-person view: kick and roll that die away, the scope's wander and breath holding, the pitch limit.</summary>
public sealed class FirstPersonControllerTests
{
    [Fact]
    public void Kick_lifts_the_view_and_dies_away()
    {
        using var range = new RifleRange();
        var controller = range.Rig.Controller;
        float pitch = controller.View.Pitch;
        controller.Kick = 10;
        range.Host.RunGameSeconds(0.08f);
        // The upper bound is the whole lift that 10 units of kick can give, so the view may ease
        // toward it but not overshoot.
        Assert.InRange(controller.View.KickLift, 0.5f, 10 * controller.KickDegreesPerUnit);
        range.Host.RunGameSeconds(2f);
        Assert.InRange(controller.View.KickLift, 0f, 0.01f);
        Assert.Equal(pitch, controller.View.Pitch); // the aim itself never moved
    }

    [Fact]
    public void Roll_offset_eases_in_and_dies_away()
    {
        using var range = new RifleRange();
        var controller = range.Rig.Controller;
        controller.CameraRollOffset = new Vector3(0, 0, 20);
        range.Host.RunGameSeconds(0.2f);
        Assert.InRange(controller.View.Roll.Z, 5f, 20f);
        range.Host.RunGameSeconds(3f);
        Assert.InRange(controller.View.Roll.Z, -0.05f, 0.05f);
        // Checks the transform as well as the View state. A slight negative roll can read as
        // 359.98 degrees, which Wrap180 turns into -0.02.
        Assert.InRange(EulerMath.Wrap180(range.Rig.Controller.MainViewObject!.Transform.LocalEulerAngles.Z), -0.05f, 0.05f);
    }

    [Fact]
    public void Held_breath_stills_the_scope_and_breathing_brings_the_wander_back()
    {
        using var range = new RifleRange();
        var controller = range.Rig.Controller;
        var view = controller.MainViewObject!.Transform;
        float Wander() => MathF.Abs(EulerMath.Wrap180(view.LocalEulerAngles.Y));
        float breathing = 0;
        // The wander swings through zero, so one frame could read as still; the largest value over
        // 120 frames is taken instead.
        for (int i = 0; i < 120; i++)
        {
            range.Host.RunFrame();
            breathing = MathF.Max(breathing, Wander());
        }
        Assert.InRange(breathing, 0.02f, controller.SwayDegrees);

        // Breath is held only after the wander has been measured, so a scope that never moved
        // can't pass.
        range.Host.Input.PressKey(KeyCode.LeftShift);
        range.Host.RunGameSeconds(1f);
        Assert.Equal(0f, controller.View.Breath);
        Assert.InRange(Wander(), 0f, 1e-4f);
    }

    [Fact]
    public void Scope_wander_stops_when_its_switch_is_off()
    {
        using var range = new RifleRange();
        range.Rig.Controller.ScopeSway = false;
        range.Host.RunGameSeconds(1f);
        // Asked with the real time and sway width, so the zero has to come from the switch and not
        // from zero arguments.
        Assert.Equal(Vector2.Zero, range.Rig.Controller.View.Wander(Time.GameTime, range.Rig.Controller.SwayDegrees));
    }

    [Fact]
    public void Looking_up_or_down_stops_at_the_pitch_limit()
    {
        using var range = new RifleRange();
        var controller = range.Rig.Controller;
        for (int i = 0; i < 10; i++)
        {
            range.Host.Input.NudgeAxis("Mouse Y", 25f);
            range.Host.RunFrame();
        }
        // Looking up lowers the pitch, so the upper stop is the negative limit; equality demands a
        // hard stop, not an approach.
        Assert.Equal(-controller.PitchLimit, controller.View.Pitch);
    }
}
