using System.Numerics;

namespace Platform.Input;

/// <summary>
/// The mouse and keyboard as the window read them for one frame, before any meaning is given to
/// them. The backend fills it before each frame; <see cref="DesktopControls"/> reads it and then
/// clears the one-frame values (delta, wheel, typed text), so a frame the backend skips repeats
/// nothing. Positions are window pixels from the top-left, y downward.
/// </summary>
public sealed class RawDevice
{
    public readonly HashSet<KeyCode> HeldKeys = new();

    /// <summary>Left, right and middle button held.</summary>
    public readonly bool[] MouseButtons = new bool[3];

    /// <summary>Pointer movement since the previous frame (with the cursor captured, the raw motion).</summary>
    public Vector2 MouseDelta;

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float WheelNotches;

    public Vector2 PointerPosition;

    /// <summary>The first gamepad's held buttons (a trigger counts as held past half its travel).</summary>
    public readonly HashSet<PadButton> PadButtons = new();

    /// <summary>The first gamepad's sticks, each axis from -1 to 1, y upward; zero with no pad.</summary>
    public Vector2 LeftStick, RightStick;

    /// <summary>Characters typed this frame; Backspace (each press and key repeat) as '\b', Return as '\n'.</summary>
    public string TypedText = "";

    /// <summary>The cursor is hidden and locked to the window for mouse look.</summary>
    public bool CursorCaptured;

    /// <summary>The window has the keyboard and mouse.</summary>
    public bool WindowFocused = true;

    public void ClearFrameValues()
    {
        MouseDelta = Vector2.Zero;
        WheelNotches = 0;
        TypedText = "";
    }
}
