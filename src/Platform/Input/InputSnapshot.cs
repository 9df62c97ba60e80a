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
        other.HeldKeys.Clear(); other.HeldKeys.UnionWith(HeldKeys);
        other.HeldButtons.Clear(); other.HeldButtons.UnionWith(HeldButtons);
        other.Axes.Clear();
        foreach (var (k, v) in Axes) other.Axes[k] = v;
        Array.Copy(HeldPointerButtons, other.HeldPointerButtons, HeldPointerButtons.Length);
        other.PointerPosition = PointerPosition;
        other.ScrollDelta = ScrollDelta;
        other.TypedText = TypedText;
    }
}
