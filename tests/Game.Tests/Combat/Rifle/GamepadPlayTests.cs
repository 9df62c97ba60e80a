using System.Numerics;
using Game.Combat.Rifle;
using Game.Options;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Combat.Rifle;

/// <summary>
/// A gamepad through the desktop controls into the real rig: its buttons hold the same named
/// buttons as the keyboard and mouse, its sticks feed the same named axes, so the look's
/// sensitivity settings apply to it as they do to the mouse.
/// </summary>
public sealed class GamepadPlayTests : IDisposable
{
    private readonly RifleRange range;
    private readonly DesktopControls controls;

    public GamepadPlayTests() : this(sensitivity: 5) { }

    private GamepadPlayTests(float sensitivity)
    {
        range = new RifleRange(sensitivity: sensitivity);
        controls = new DesktopControls(UISystem.For(range.Host.Engine).Router) { Mode = CursorMode.Captured };
        controls.Device.CursorCaptured = true;
        range.Host.Engine.Input.Source = controls;
        range.Host.RunFrames(2);
    }

    public void Dispose() => range.Dispose();

    private InputState State => range.Host.Engine.Input;
    private RawDevice Device => controls.Device;
    private Vector2 ViewAngles => new(range.Rig.Controller.View.Yaw, range.Rig.Controller.View.Pitch);

    [Fact]
    public void Each_default_pad_button_holds_its_action_and_no_other()
    {
        foreach (var action in new ControlBindings().Actions.Where(a => !a.Gamepad.IsNone))
        {
            Device.PadButtons.Add((PadButton)action.Gamepad.Code);
            range.Host.RunFrame();
            var held = State.Bindings.Actions.Where(a => State.GetButton(a.Name)).Select(a => a.Name);
            Assert.Equal([action.Name], held);
            Device.PadButtons.Clear();
            range.Host.RunFrame();
        }
    }

    [Fact]
    public void The_triggers_scope_and_fire_and_a_rebound_face_button_reloads()
    {
        Press(PadButton.LeftTrigger);
        Assert.True(range.Rifle.Zooming, "the left trigger goes into the scope");
        int shots = 0;
        void Count() => shots++;
        Gun.onShootBullet += Count;
        Device.PadButtons.Add(PadButton.RightTrigger);
        range.Host.RunGameSeconds(0.5f);
        Device.PadButtons.Clear();
        Gun.onShootBullet -= Count;
        Assert.Equal(1, shots);

        Assert.True(GameOptions.Current.Controls.TryBind(ControlNames.Reload, BindingSlot.Gamepad, InputControl.Pad(PadButton.Down), out _));
        range.Host.RunGameSeconds(3f);
        Press(PadButton.West);
        Assert.False(State.GetButton(ControlNames.Reload), "the old button reloads no more");
        Device.PadButtons.Add(PadButton.Down);
        range.Host.RunFrame();
        Assert.True(State.GetButton(ControlNames.Reload));
    }

    [Fact]
    public void The_left_stick_walks_like_the_keys_and_a_resting_stick_does_nothing()
    {
        Device.LeftStick = new Vector2(0.08f, -0.1f); // a worn stick's wobble at rest
        range.Host.RunFrame();
        Assert.Equal((0f, 0f), (State.GetAxis(ControlNames.HorizontalAxis), State.GetAxis(ControlNames.VerticalAxis)));
        Device.LeftStick = new Vector2(0, 1);
        Device.HeldKeys.Add(KeyCode.W);
        range.Host.RunFrame();
        Assert.Equal(1f, State.GetAxis(ControlNames.VerticalAxis)); // stick and key together still walk at full speed, no faster
        Device.HeldKeys.Clear();
        Device.LeftStick = new Vector2(-1, 0);
        range.Host.RunFrame();
        Assert.Equal(-1f, State.GetAxis(ControlNames.HorizontalAxis));
    }

    /// <summary>The view's turn over a few frames of the right stick, and over the same frames of the mouse axis the stick stands for.</summary>
    private (Vector2 Pad, Vector2 Mouse) TurnByStickAndMouse(Vector2 stick, int frames = 6)
    {
        var before = ViewAngles;
        Device.RightStick = stick;
        range.Host.RunFrames(frames);
        Device.RightStick = Vector2.Zero;
        range.Host.RunFrame();
        var pad = ViewAngles - before;

        var axis = NamedInput.Shaped(stick) * NamedInput.PadLookPerSecond * range.Host.Engine.Clock.UnscaledFrameSeconds;
        before = ViewAngles;
        for (int i = 0; i < frames; i++)
        {
            Device.MouseDelta = new Vector2(axis.X, -axis.Y) / controls.AxisPerPixel;
            range.Host.RunFrame();
        }
        return (pad, ViewAngles - before);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(10f, false)]
    [InlineData(5f, true)]
    public void The_right_stick_turns_the_view_exactly_as_the_mouse_axis_it_feeds_under_every_setting(float sensitivity, bool scoped)
    {
        using var run = new GamepadPlayTests(sensitivity);
        GameOptions.Current.ScopedSensitivity = 0.5f;
        GameOptions.Current.InvertY = InvertLook.ScopedOnly;
        if (scoped) run.range.Overlay.ZoomSlider.value = 10;
        run.range.Host.RunFrames(2);

        var (pad, mouse) = run.TurnByStickAndMouse(new Vector2(0.8f, 0.5f));
        Assert.True(pad.X > 0, $"the stick to the right turns right, turned {pad.X}°");
        Assert.True(scoped ? pad.Y > 0 : pad.Y < 0, $"the stick up looks up, inverted only in the scope; pitch changed {pad.Y}°");
        Assert.Equal(mouse.X, pad.X, 3);
        Assert.Equal(mouse.Y, pad.Y, 3);
    }

    private void Press(PadButton button)
    {
        Device.PadButtons.Add(button);
        range.Host.RunFrame();
        Device.PadButtons.Remove(button);
        range.Host.RunFrame();
    }
}
