using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Input driven by a test or a bot: what it holds stays held until released; one-frame values
/// (typed text, scroll, mouse deltas) are delivered on the next frame only.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSnapshot held = new();
    private readonly Dictionary<string, float> oneFrameAxes = new(StringComparer.Ordinal);
    private string pendingText = "";
    private float pendingScroll;

    public void PressKey(KeyCode key) => held.HeldKeys.Add(key);
    public void ReleaseKey(KeyCode key) => held.HeldKeys.Remove(key);
    public void PressButton(string name) => held.HeldButtons.Add(name);
    public void ReleaseButton(string name) => held.HeldButtons.Remove(name);

    /// <summary>Holds an axis at a value until changed (use 0 to let go).</summary>
    public void SetAxis(string name, float value) => held.Axes[name] = value;

    /// <summary>An axis value for the next frame only (mouse motion).</summary>
    public void NudgeAxis(string name, float value) => oneFrameAxes[name] = value;

    public void MovePointer(Vector2 position) => held.PointerPosition = position;
    public void PressPointer(int button = 0) => held.HeldPointerButtons[button] = true;
    public void ReleasePointer(int button = 0) => held.HeldPointerButtons[button] = false;
    /// <summary>The window gains or loses the focus (it has it until told otherwise).</summary>
    public void SetFocus(bool focused) => held.WindowFocused = focused;

    public void Scroll(float delta) => pendingScroll += delta;
    public void Type(string text) => pendingText += text;

    public void ReleaseAll()
    {
        held.HeldKeys.Clear();
        held.HeldButtons.Clear();
        held.Axes.Clear();
        Array.Clear(held.HeldPointerButtons);
    }

    public void Poll(InputSnapshot frame)
    {
        held.CopyTo(frame);
        foreach (var (k, v) in oneFrameAxes) frame.Axes[k] = v;
        oneFrameAxes.Clear();
        frame.TypedText = pendingText;
        frame.ScrollDelta = pendingScroll;
        pendingText = "";
        pendingScroll = 0;
    }
}
