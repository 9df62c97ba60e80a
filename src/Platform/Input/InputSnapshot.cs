using System.Numerics;

namespace Platform.Input;

/// <summary>What an input source reports for one frame: what is held, axis values, the pointer and typed text.</summary>
public sealed class InputSnapshot
{
    public readonly HashSet<KeyCode> HeldKeys = new();
    public readonly HashSet<string> HeldButtons = new(StringComparer.Ordinal);
    public readonly Dictionary<string, float> Axes = new(StringComparer.Ordinal);
    public readonly bool[] HeldPointerButtons = new bool[3];
    public Vector2 PointerPosition;
    public float ScrollDelta;
    public string TypedText = "";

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
    }
}
