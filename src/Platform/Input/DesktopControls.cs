using System.Numerics;
using Platform.UI;

namespace Platform.Input;

/// <summary>
/// Mouse and keyboard as the game's named input: "Horizontal" / "Vertical" from W A S D and the
/// arrows, "Jump" from Space, "Mouse ScrollWheel" from the wheel, "Mouse X" / "Mouse Y" from the
/// mouse (while the cursor is captured, its motion; while it is free, only a drag with the left
/// button, so the pointer's wandering turns nothing), and "Fire1" from the left button. A click
/// meant for the user interface never fires: "Fire1" is off while the free pointer is over a widget,
/// and a press that began over a widget stays off for as long as it is held (nor does it drag the
/// view). While an input field has the keyboard, keys are text and move nothing.
/// </summary>
public sealed class DesktopControls : IInputSource
{
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";
    public const string ScrollAxis = "Mouse ScrollWheel";
    public const string FireButton = "Fire1";
    public const string JumpButton = "Jump";

    private readonly IWidgetInput widgets;
    private bool wasLeftHeld;
    private bool pressSwallowed;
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
        bool leftHeld = d.MouseButtons[0];
        TrackPress(d, leftHeld);
        bool keysAreText = widgets.IsTextEntryActive;
        frame.Axes[HorizontalAxis] = keysAreText ? 0 : KeyAxis(d, KeyCode.D, KeyCode.RightArrow, KeyCode.A, KeyCode.LeftArrow);
        frame.Axes[VerticalAxis] = keysAreText ? 0 : KeyAxis(d, KeyCode.W, KeyCode.UpArrow, KeyCode.S, KeyCode.DownArrow);
        var look = LookDelta(d, leftHeld) * AxisPerPixel;
        frame.Axes[MouseXAxis] = look.X;
        frame.Axes[MouseYAxis] = -look.Y;
        frame.Axes[ScrollAxis] = d.WheelNotches * AxisPerWheelNotch;
        frame.HeldButtons.Clear();
        if (leftHeld && !pressSwallowed && FiresNow(d)) frame.HeldButtons.Add(FireButton);
        if (!keysAreText && d.HeldKeys.Contains(KeyCode.Space)) frame.HeldButtons.Add(JumpButton);
        wasLeftHeld = leftHeld;
        wasCaptured = d.CursorCaptured;
        d.ClearFrameValues();
    }

    private static void CopyRawState(RawDevice d, InputSnapshot frame)
    {
        frame.HeldKeys.Clear();
        frame.HeldKeys.UnionWith(d.HeldKeys);
        Array.Copy(d.MouseButtons, frame.HeldPointerButtons, Math.Min(d.MouseButtons.Length, frame.HeldPointerButtons.Length));
        frame.PointerPosition = d.PointerPosition;
        frame.ScrollDelta = d.WheelNotches;
        frame.TypedText = d.TypedText;
        frame.WindowFocused = d.WindowFocused;
        frame.CursorCaptured = d.CursorCaptured;
    }

    /// <summary>A press on a widget, or the click that captures the cursor, is not the game's for as long as it is held.</summary>
    private void TrackPress(RawDevice d, bool leftHeld)
    {
        if (!leftHeld) pressSwallowed = false;
        else if (!wasLeftHeld) pressSwallowed = PointerOverWidget(d) || WaitsForCapture(d);
    }

    /// <summary>The left button fires in the menus' scene away from widgets and during play only with the cursor captured; never on the screens over a mission.</summary>
    private bool FiresNow(RawDevice d) => Mode switch
    {
        CursorMode.Captured => d.CursorCaptured,
        CursorMode.Pointer or CursorMode.Orbit => false,
        _ => !PointerOverWidget(d),
    };

    private bool WaitsForCapture(RawDevice d) => Mode == CursorMode.Captured && !d.CursorCaptured;

    private bool PointerOverWidget(RawDevice d) => !d.CursorCaptured && widgets.IsOverWidget(d.PointerPosition);

    /// <summary>
    /// Window motion that turns the view. The first frame and the frame the capture changes report a
    /// jump of the pointer (to or from the window centre), not a motion of the hand: they give none.
    /// </summary>
    private Vector2 LookDelta(RawDevice d, bool leftHeld)
    {
        if (wasCaptured != d.CursorCaptured) return Vector2.Zero;
        if (d.CursorCaptured) return d.MouseDelta;
        return Mode is CursorMode.DragLook or CursorMode.Orbit && leftHeld && !pressSwallowed ? d.MouseDelta : Vector2.Zero;
    }

    private static float KeyAxis(RawDevice d, KeyCode plus, KeyCode plusAlt, KeyCode minus, KeyCode minusAlt)
    {
        float v = 0;
        if (d.HeldKeys.Contains(plus) || d.HeldKeys.Contains(plusAlt)) v += 1;
        if (d.HeldKeys.Contains(minus) || d.HeldKeys.Contains(minusAlt)) v -= 1;
        return v;
    }
}
