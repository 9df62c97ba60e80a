using System.Numerics;
using Platform.UI;

namespace Platform.Input;

/// <summary>
/// Mouse, keyboard and gamepad as the game's input. The keys, buttons and sticks are copied as they
/// are; <see cref="NamedInput"/> then gives them their names through the bindings ("Fire1",
/// "Horizontal", ...). This class decides what is the game's: "Mouse X" / "Mouse Y" come from the
/// mouse while the cursor is captured, and while it is free only from a drag with the left button,
/// so the pointer's wandering turns nothing; "Mouse ScrollWheel" from the wheel. A click meant for
/// the user interface never reaches the game: a mouse button is not the game's while the free
/// pointer is over a widget, and a press that began over a widget stays so for as long as it is
/// held (nor does it drag the view). While an input field has the keyboard, keys are text and hold
/// no action. The pad's Start is Esc, and its south face button is Enter on the screens that free
/// the cursor (briefing, end screens), so a pad alone gets through a mission.
/// </summary>
public sealed class DesktopControls : IInputSource
{
    public const string HorizontalAxis = ControlNames.HorizontalAxis;
    public const string VerticalAxis = ControlNames.VerticalAxis;
    public const string MouseXAxis = ControlNames.MouseXAxis;
    public const string MouseYAxis = ControlNames.MouseYAxis;
    public const string ScrollAxis = ControlNames.ScrollAxis;
    public const string FireButton = ControlNames.Fire;
    public const string JumpButton = ControlNames.Jump;

    private readonly IWidgetInput widgets;
    private readonly bool[] wasHeld = new bool[3];
    private readonly bool[] pressSwallowed = new bool[3];
    private bool? wasCaptured;

    public DesktopControls(IWidgetInput widgets) => this.widgets = widgets;

    /// <summary>What the window read this frame; filled by the backend before each engine frame.</summary>
    public RawDevice Device { get; } = new();

    /// <summary>What the game wants of the cursor, copied from the engine's input before each frame.</summary>
    public CursorMode Mode { get; set; }

    /// <summary>"Mouse X" / "Mouse Y" per pixel of motion.</summary>
    public float AxisPerPixel { get; set; } = 0.1f;

    /// <summary>"Mouse ScrollWheel" per wheel notch.</summary>
    public float AxisPerWheelNotch { get; set; } = 0.1f;

    public void Poll(InputSnapshot frame)
    {
        var d = Device;
        widgets.PointerLocked = d.CursorCaptured;
        CopyRawState(d, frame);
        frame.KeysAreText = widgets.IsTextEntryActive;
        for (int b = 0; b < 3; b++)
        {
            TrackPress(d, b);
            frame.GamePointerButtons[b] = d.MouseButtons[b] && !pressSwallowed[b] && FiresNow(d);
        }
        frame.Axes[HorizontalAxis] = 0;
        frame.Axes[VerticalAxis] = 0;
        var look = LookDelta(d, d.MouseButtons[0]) * AxisPerPixel;
        frame.Axes[MouseXAxis] = look.X;
        frame.Axes[MouseYAxis] = -look.Y;
        frame.Axes[ScrollAxis] = d.WheelNotches * AxisPerWheelNotch;
        frame.HeldButtons.Clear();
        PadAsKeys(d, frame);
        Array.Copy(d.MouseButtons, wasHeld, wasHeld.Length);
        wasCaptured = d.CursorCaptured;
        d.ClearFrameValues();
    }

    private void PadAsKeys(RawDevice d, InputSnapshot frame)
    {
        if (d.PadButtons.Contains(PadButton.Start)) frame.HeldKeys.Add(KeyCode.Escape);
        if (Mode == CursorMode.Pointer && d.PadButtons.Contains(PadButton.South)) frame.HeldKeys.Add(KeyCode.Return);
    }

    private static void CopyRawState(RawDevice d, InputSnapshot frame)
    {
        frame.HeldKeys.Clear();
        frame.HeldKeys.UnionWith(d.HeldKeys);
        Array.Copy(d.MouseButtons, frame.HeldPointerButtons, Math.Min(d.MouseButtons.Length, frame.HeldPointerButtons.Length));
        frame.HeldPadButtons.Clear();
        foreach (var button in d.PadButtons) frame.HeldPadButtons.Add(button);
        frame.LeftStick = d.LeftStick;
        frame.RightStick = d.RightStick;
        frame.PointerPosition = d.PointerPosition;
        frame.ScrollDelta = d.WheelNotches;
        frame.TypedText = d.TypedText;
        frame.WindowFocused = d.WindowFocused;
        frame.CursorCaptured = d.CursorCaptured;
    }

    /// <summary>A press on a widget, or the click that captures the cursor, is not the game's for as long as it is held.</summary>
    private void TrackPress(RawDevice d, int button)
    {
        if (!d.MouseButtons[button]) pressSwallowed[button] = false;
        else if (!wasHeld[button]) pressSwallowed[button] = PointerOverWidget(d) || WaitsForCapture(d);
    }

    /// <summary>A mouse button is the game's in the menus' scene away from widgets and during play only with the cursor captured; never on the screens over a mission.</summary>
    private bool FiresNow(RawDevice d) => Mode switch
    {
        CursorMode.Captured => d.CursorCaptured,
        CursorMode.Pointer or CursorMode.Orbit => false,
        _ => !PointerOverWidget(d),
    };

    private bool WaitsForCapture(RawDevice d) => Mode == CursorMode.Captured && !d.CursorCaptured;

    private bool PointerOverWidget(RawDevice d) => !d.CursorCaptured && widgets.IsOverWidget(d.PointerPosition);

    /// <summary>
    /// Window motion that turns the view. The first frame, and the frame after the cursor is freed
    /// (the pointer is put back where it was), report a jump of the pointer, not a motion of the
    /// hand: they give none. Capturing moves the pointer to the centre without a jump, so the first
    /// motion after it is the hand's and turns the view like every other.
    /// </summary>
    private Vector2 LookDelta(RawDevice d, bool leftHeld)
    {
        if (wasCaptured is null || (wasCaptured == true && !d.CursorCaptured)) return Vector2.Zero;
        if (d.CursorCaptured) return d.MouseDelta;
        return Mode is CursorMode.DragLook or CursorMode.Orbit && leftHeld && !pressSwallowed[0] ? d.MouseDelta : Vector2.Zero;
    }
}
