using System.Numerics;

namespace Platform.Input;

/// <summary>What an input source reports for one frame: what is held, axis values, the pointer, typed text, the window's focus and the cursor's capture.</summary>
public sealed class InputSnapshot
{
    public readonly HashSet<KeyCode> HeldKeys = new();
    public readonly HashSet<string> HeldButtons = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> Axes = new(StringComparer.Ordinal);
    public readonly bool[] HeldPointerButtons = new bool[3];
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
        other.PointerPosition = PointerPosition;
        other.ScrollDelta = ScrollDelta;
        other.TypedText = TypedText;
        other.WindowFocused = WindowFocused;
        other.CursorCaptured = CursorCaptured;
    }
}
