using System.Numerics;
using Platform.Hosting;
using Platform.Input;
using Platform.Tests.UI;
using Platform.UI;

namespace Platform.Tests.Input;

public sealed class DesktopControlsTests : IDisposable
{
    private readonly HeadlessHost host = TestUi.Host();
    private readonly DesktopControls controls;
    private readonly RawDevice device;
    private readonly Button pause;
    private int pauseClicks;

    private static readonly Vector2 OnPause = new(1800, 60);
    private static readonly Vector2 OnView = new(900, 500);

    public DesktopControlsTests()
    {
        controls = new DesktopControls(UISystem.For(host.Engine).Router);
        host.Engine.Input.Source = controls;
        device = controls.Device;
        var canvas = TestUi.Canvas();
        pause = TestUi.Button(canvas, "Pause", new Vector2(1760, 20), new Vector2(80, 80));
        pause.onClick.AddListener(() => pauseClicks++);
        Frame(); // the first frame's motion is a jump of the pointer, not a hand movement
    }

    public void Dispose() => host.Dispose();

    private InputState State => host.Engine.Input;

    private void Frame(Vector2? mouseDelta = null)
    {
        device.MouseDelta = mouseDelta ?? Vector2.Zero;
        host.RunFrame();
    }

    [Theory]
    [InlineData(true, false, 1f, 0.5f)] // captured: mouse look
    [InlineData(true, true, 1f, 0.5f)]
    [InlineData(false, false, 0f, 0f)] // free: moving the pointer turns nothing
    [InlineData(false, true, 1f, 0.5f)] // free: a drag turns the view (the showcase)
    public void Mouse_motion_reaches_the_look_axes_only_while_captured_or_dragged(bool captured, bool leftHeld, float x, float y)
    {
        device.CursorCaptured = captured;
        device.PointerPosition = OnView;
        Frame();
        device.MouseButtons[0] = leftHeld;

        Frame(new Vector2(10, -5)); // right and up

        Assert.Equal(x, State.GetAxis("Mouse X"), 4);
        Assert.Equal(y, State.GetAxis("Mouse Y"), 4);
        Frame();
        Assert.Equal(0f, State.GetAxis("Mouse X")); // motion is one frame's, never repeated
    }

    [Fact]
    public void The_first_motion_after_capture_turns_the_view_and_the_jump_when_freed_does_not()
    {
        device.CursorCaptured = true;
        Frame(new Vector2(100, 0)); // the first frame with the cursor captured: the hand's move
        Assert.Equal(10f, State.GetAxis("Mouse X"), 4);
        Frame(new Vector2(3, 0));
        Assert.Equal(0.3f, State.GetAxis("Mouse X"), 4);

        device.CursorCaptured = false; // freed: the pointer goes back where it was
        device.MouseButtons[0] = true; // even in the middle of a drag
        Frame(new Vector2(640, 360));
        Assert.Equal(0f, State.GetAxis("Mouse X"));
    }

    [Fact]
    public void A_click_on_a_widget_is_never_fire_not_even_while_the_press_is_held_off_it()
    {
        device.PointerPosition = OnPause;
        Frame();
        device.MouseButtons[0] = true;
        Frame();
        Assert.False(State.GetButton("Fire1"));
        Assert.True(UISystem.For(host.Engine).Router.PressBeganOverWidget);

        device.PointerPosition = OnView; // dragged off the button, still held
        Frame(new Vector2(-900, 440));
        Assert.False(State.GetButton("Fire1"));
        Assert.Equal(0f, State.GetAxis("Mouse X")); // nor does it drag the view

        device.MouseButtons[0] = false;
        Frame();
        device.MouseButtons[0] = true;
        Frame();
        Assert.True(State.GetButtonDown("Fire1"));
        Assert.Equal(0, pauseClicks);
    }

    [Fact]
    public void A_held_fire_stops_when_the_free_pointer_comes_over_a_widget()
    {
        device.PointerPosition = OnView;
        device.MouseButtons[0] = true;
        Frame();
        Assert.True(State.GetButton("Fire1"));

        device.PointerPosition = OnPause;
        Frame();
        Assert.False(State.GetButton("Fire1"));
    }

    /// <summary>Pointer to <paramref name="at"/>, then a press and a release of the left button, one frame each.</summary>
    private void ClickAt(Vector2 at)
    {
        device.PointerPosition = at;
        Frame();
        device.MouseButtons[0] = true;
        Frame();
        device.MouseButtons[0] = false;
        Frame();
    }

    [Fact]
    public void With_the_cursor_captured_widgets_ignore_the_hidden_pointer_and_the_button_fires()
    {
        device.CursorCaptured = true;
        ClickAt(OnPause); // wherever the hidden pointer is

        Assert.True(State.GetButtonUp("Fire1"));
        Assert.Equal(0, pauseClicks);
        Assert.Equal(SelectionState.Normal, pause.State);
    }

    [Theory]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.DownArrow }, 0f, -1f)]
    [InlineData(new[] { KeyCode.A, KeyCode.UpArrow }, -1f, 1f)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.D }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A, KeyCode.D }, 0f, 0f)]
    public void Keys_drive_horizontal_and_vertical(KeyCode[] held, float horizontal, float vertical)
    {
        device.HeldKeys.UnionWith(held);
        Frame();

        Assert.Equal(horizontal, State.GetAxis("Horizontal"));
        Assert.Equal(vertical, State.GetAxis("Vertical"));
    }

    [Fact]
    public void Space_jumps_and_the_wheel_scrolls_but_not_while_a_name_is_typed()
    {
        device.HeldKeys.Add(KeyCode.Space);
        device.WheelNotches = -2;
        Frame();
        Assert.True(State.GetButton("Jump"));
        Assert.Equal(-0.2f, State.GetAxis("Mouse ScrollWheel"), 4);

        var field = TestUi.Box(pause.GetComponentInParent<Canvas>()!, "Name", new Vector2(100, 100), new Vector2(400, 60)).GameObject.AddComponent<InputField>();
        field.ActivateInputField();
        device.HeldKeys.Add(KeyCode.D);
        device.TypedText = "d ";
        Frame();

        Assert.False(State.GetButton("Jump"));
        Assert.Equal(0f, State.GetAxis("Horizontal"));
        Assert.Equal("d ", field.text);
    }

    [Fact]
    public void A_click_still_reaches_the_widget_through_the_desktop_controls()
    {
        ClickAt(OnPause);

        Assert.Equal(1, pauseClicks);
    }

    [Theory]
    [InlineData(1, "Scope")]
    [InlineData(0, "Fire1")]
    public void A_mouse_button_holds_its_bound_action_on_the_view_but_not_on_a_widget(int button, string action)
    {
        device.PointerPosition = OnPause;
        Frame();
        device.MouseButtons[button] = true;
        Frame();
        Assert.False(State.GetButton(action), "a press on a widget is the interface's");
        device.MouseButtons[button] = false;
        device.PointerPosition = OnView;
        Frame();
        device.MouseButtons[button] = true;
        Frame();
        Assert.True(State.GetButtonDown(action));
    }

    [Fact]
    public void A_rebound_key_holds_its_new_action_and_the_old_key_nothing()
    {
        // G holds nothing by default (J is the windage turret's).
        Assert.True(State.Bindings.TryBind(ControlNames.Jump, BindingSlot.KeyboardMouse, InputControl.Key(KeyCode.G), out _));
        device.HeldKeys.Add(KeyCode.Space);
        Frame();
        Assert.False(State.GetButton(ControlNames.Jump));
        device.HeldKeys.Add(KeyCode.G);
        Frame();
        Assert.True(State.GetButton(ControlNames.Jump));
    }

    [Theory]
    [InlineData(CursorMode.Pointer, true)]
    [InlineData(CursorMode.Captured, false)]
    public void The_pads_start_is_esc_and_its_south_button_is_enter_only_on_the_screens(CursorMode mode, bool southIsEnter)
    {
        controls.Mode = mode;
        device.PadButtons.Add(PadButton.Start);
        device.PadButtons.Add(PadButton.South);
        Frame();
        Assert.True(State.GetKeyDown(KeyCode.Escape));
        Assert.Equal(southIsEnter, State.GetKey(KeyCode.Return));
        Assert.True(State.GetButton(ControlNames.Breath));
    }
}
