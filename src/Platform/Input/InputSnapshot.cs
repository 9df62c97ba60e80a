using System.Numerics;

namespace Platform.Input;

/// <summary>What an input source reports for one frame: what is held, axis values, the pointer, typed text, the window's focus and the cursor's capture.</summary>
public sealed class InputSnapshot
{
    public readonly HashSet<KeyCode> HeldKeys = new();
    public readonly HashSet<string> HeldButtons = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> Axes = new(StringComparer.Ordinal);
    public readonly bool[] HeldPointerButtons = new bool[3];

    /// <summary>The pointer buttons held for the game, not for the interface (a press on a widget, or the click that captures the cursor, is not the game's).</summary>
    public readonly bool[] GamePointerButtons = new bool[3];

    public readonly HashSet<PadButton> HeldPadButtons = new();

    /// <summary>The gamepad's sticks, each axis from -1 to 1, y upward (forward).</summary>
    public Vector2 LeftStick, RightStick;

    /// <summary>An input field has the keyboard: keys are text and hold no action.</summary>
    public bool KeysAreText;
    public Vector2 PointerPosition;
    public float ScrollDelta;
    public string TypedText = "";

    /// <summary>The window has the keyboard and mouse (a script's input always has).</summary>
    public bool WindowFocused = true;

    /// <summary>The cursor is hidden and locked to the window for mouse look.</summary>
    public bool CursorCaptured;

    public void CopyTo(InputSnapshot other)
    {
        // Copied by hand: UnionWith walks its argument as an interface, which allocates every frame.
        other.HeldKeys.Clear();
        foreach (var key in HeldKeys) other.HeldKeys.Add(key);
        other.HeldButtons.Clear();
        foreach (var button in HeldButtons) other.HeldButtons.Add(button);
        other.Axes.Clear();
        foreach (var (k, v) in Axes) other.Axes[k] = v;
        Array.Copy(HeldPointerButtons, other.HeldPointerButtons, HeldPointerButtons.Length);
        Array.Copy(GamePointerButtons, other.GamePointerButtons, GamePointerButtons.Length);
        other.HeldPadButtons.Clear();
        foreach (var button in HeldPadButtons) other.HeldPadButtons.Add(button);
        other.LeftStick = LeftStick;
        other.RightStick = RightStick;
        other.KeysAreText = KeysAreText;
        other.PointerPosition = PointerPosition;
        other.ScrollDelta = ScrollDelta;
        other.TypedText = TypedText;
        other.WindowFocused = WindowFocused;
        other.CursorCaptured = CursorCaptured;
    }
}
