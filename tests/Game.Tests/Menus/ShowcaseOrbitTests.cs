using System.Numerics;
using Game.Menus.Showcase;
using Platform.Core;
using Platform.Hosting;

namespace Game.Tests.Menus;

/// <summary>The showcase camera's orbit: drag inertia, pitch limits and the wheel.</summary>
public class ShowcaseOrbitTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly DragMouseOrbit orbit;

    public ShowcaseOrbitTests()
    {
        var target = new GameObject("Rifle").Transform;
        orbit = new GameObject("GunCamera").AddComponent<DragMouseOrbit>(o => o.targetToLook = target);
        orbit.Transform.Position = new Vector3(0, 0, -5);
        host.RunFrame();
    }

    [Fact]
    public void A_drag_keeps_turning_and_halves_its_speed_in_about_a_third_of_a_second()
    {
        host.Input.NudgeAxis("Mouse X", 1);
        host.RunFrame();
        float start = orbit.velocityX;
        Assert.True(start > 0);
        host.RunFrames(20);
        Assert.InRange(orbit.velocityX / start, 0.45f, 0.58f);
        float yaw = orbit.rotationYAxis;
        host.RunFrame();
        Assert.True(orbit.rotationYAxis > yaw, "it keeps turning after the drag");
    }

    [Fact]
    public void The_pitch_stays_within_its_limits_and_the_wheel_moves_within_its_range()
    {
        host.Input.SetAxis("Mouse Y", -50);
        host.RunFrames(10);
        Assert.Equal(80, orbit.rotationXAxis);
        host.Input.SetAxis("Mouse Y", 50);
        host.RunFrames(30);
        Assert.Equal(-20, orbit.rotationXAxis);
        host.Input.SetAxis("Mouse Y", 0);

        host.Input.SetAxis("Mouse ScrollWheel", 1);
        host.RunFrame();
        Assert.Equal(0.5f, orbit.distance);
        host.Input.SetAxis("Mouse ScrollWheel", -10);
        host.RunFrame();
        Assert.Equal(15f, orbit.distance);
    }

    [Theory]
    [InlineData(-400, -20, 80, -20)]
    [InlineData(420, -20, 80, 60)]
    [InlineData(30, -20, 80, 30)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, DragMouseOrbit.ClampAngle(angle, min, max));

    public void Dispose() => host.Dispose();
}
