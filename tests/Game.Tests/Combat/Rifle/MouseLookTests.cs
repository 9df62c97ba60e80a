using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Combat.Rifle;

/// <summary>
/// Mouse look from the hand to the view: window motion through the desktop controls into the real
/// rig, with the cursor captured as during play.
/// </summary>
public sealed class MouseLookTests : IDisposable
{
    private readonly RifleRange range;
    private readonly DesktopControls controls;

    public MouseLookTests() : this(sensitivity: 5) { }

    private MouseLookTests(float sensitivity)
    {
        range = new RifleRange(sensitivity: sensitivity);
        controls = new DesktopControls(UISystem.For(range.Host.Engine).Router) { Mode = CursorMode.Captured };
        controls.Device.CursorCaptured = true;
        range.Host.Engine.Input.Source = controls;
        range.Host.RunFrames(2); // the first frame after the switch reports the capture, not a motion
    }

    public void Dispose() => range.Dispose();

    private Vector2 ViewAngles => new(range.Rig.Controller.View.Yaw, range.Rig.Controller.View.Pitch);

    /// <summary>Moves the mouse by each step in turn, one frame each, and returns the change of (yaw, pitch).</summary>
    private Vector2 Turn(params Vector2[] steps)
    {
        var before = ViewAngles;
        foreach (var step in steps)
        {
            controls.Device.MouseDelta = step;
            range.Host.RunFrame();
        }
        return ViewAngles - before;
    }

    private static Vector2[] Steps(int count, Vector2 each) => Enumerable.Repeat(each, count).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_large_move_turns_as_far_as_many_small_moves_adding_up_to_it(bool zoomed)
    {
        if (zoomed) range.Overlay.ZoomSlider.value = 8;
        range.Host.RunFrame();

        var large = Turn(new Vector2(100, 40));
        var small = Turn(Steps(10, new Vector2(10, 4)));

        Assert.True(large.X > 0.5f * (zoomed ? 0.1f : 1f), $"100 px to the right should turn the view right, turned {large.X}°.");
        Assert.True(large.Y > 0, $"40 px down the window should lower the view (a larger pitch), changed pitch by {large.Y}°.");
        Assert.Equal(large.X, small.X, 4);
        Assert.Equal(large.Y, small.Y, 4);
    }

    [Fact]
    public void Zoomed_in_the_view_turns_slower_in_proportion_to_the_field_of_view()
    {
        var unzoomed = Turn(new Vector2(50, 0));
        range.Overlay.ZoomSlider.value = 24;
        range.Host.RunFrame();
        var at24 = Turn(new Vector2(50, 0));
        range.Overlay.ZoomSlider.value = 6;
        range.Host.RunFrame();
        var at6 = Turn(new Vector2(50, 0));

        Assert.Equal(4f, at24.X / at6.X, 3);
        Assert.True(at24.X < unzoomed.X / 2, $"At 24° the view should turn well under the unzoomed {unzoomed.X}°, turned {at24.X}°.");
        // A hand's motion moves the picture by about the same share of the field of view zoomed or not.
        float unzoomedShare = unzoomed.X / range.Rifle.fovTemp, zoomedShare = at6.X / 6f;
        Assert.InRange(zoomedShare / unzoomedShare, 0.8f, 1.25f);
    }

    [Fact]
    public void Freeing_the_cursor_does_not_turn_the_view()
    {
        var before = ViewAngles;
        controls.Device.CursorCaptured = false;
        var jump = Turn(new Vector2(640, 360)); // the pointer is put back where it was
        Assert.Equal(Vector2.Zero, jump);
        Assert.Equal(before, ViewAngles);
        Assert.Equal(0f, Turn(new Vector2(10, 0)).X); // freed, the hand's motion turns nothing
    }

    [Fact]
    public void The_first_motion_after_the_cursor_is_captured_turns_the_view_like_every_other()
    {
        controls.Device.CursorCaptured = false;
        range.Host.RunFrames(2);
        controls.Device.CursorCaptured = true; // capturing puts the pointer at the centre with no jump
        float first = Turn(new Vector2(100, 0)).X;
        float next = Turn(new Vector2(100, 0)).X;
        Assert.True(first > 0, $"the first 100-count move after capture turned {first}°");
        Assert.Equal(next, first, 4);
    }

    [Theory]
    [InlineData(10f, 4f, 2f)]
    [InlineData(2.5f, 0.25f, 0.5f)]
    public void The_sensitivity_setting_changes_the_rate_horizontally_by_its_square_and_vertically_by_itself(float saved, float horizontal, float vertical)
    {
        var atDefault = Turn(new Vector2(30, 30));
        using var other = new MouseLookTests(saved);
        var atSaved = other.Turn(new Vector2(30, 30));
        Assert.Equal(horizontal, atSaved.X / atDefault.X, 3);
        Assert.Equal(vertical, atSaved.Y / atDefault.Y, 3);
    }

    [Theory]
    [InlineData(CursorMode.Pointer)]
    [InlineData(CursorMode.Captured)]
    public void With_the_cursor_free_during_a_mission_a_drag_turns_nothing(CursorMode mode)
    {
        controls.Mode = mode;
        controls.Device.CursorCaptured = false;
        range.Host.RunFrames(2);
        controls.Device.MouseButtons[0] = true;
        range.Host.RunFrame();
        Assert.Equal(Vector2.Zero, Turn(new Vector2(80, 20)));
        Assert.False(range.Host.Engine.Input.GetButton("Fire1"), "The press on a free cursor during play fired.");
    }
}
