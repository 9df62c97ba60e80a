using System.Numerics;

namespace Platform.Input;

/// <summary>
/// This frame's input as game code reads it: keys, named buttons and axes, the pointer. Edges
/// (pressed / released this frame) come from comparing with the previous frame. A key press has
/// one owner: once something takes it (<see cref="TakeKeyDown"/>), nothing else sees it go down in
/// that frame, so an ad's close key never also works the screen under the ad.
/// </summary>
public sealed class InputState
{
    private InputSnapshot current = new();
    private InputSnapshot previous = new();
    private readonly HashSet<KeyCode> taken = new();

    public IInputSource? Source { get; set; }

    /// <summary>Which controls hold the named buttons; the game swaps in the player's own.</summary>
    public ControlBindings Bindings { get; set; } = new();

    /// <summary>What the game wants of the cursor; the window captures or frees it after the frame.</summary>
    public CursorMode CursorMode { get; set; }

    internal void BeginFrame(float realSeconds)
    {
        (previous, current) = (current, previous);
        taken.Clear();
        previous.CopyTo(current);
        current.ScrollDelta = 0;
        current.TypedText = "";
        current.Axes.Remove("Mouse X");
        current.Axes.Remove("Mouse Y");
        current.Axes.Remove("Mouse ScrollWheel");
        current.Axes.Remove(ControlNames.HorizontalAxis);
        current.Axes.Remove(ControlNames.VerticalAxis);
        Source?.Poll(current);
        NamedInput.Resolve(Bindings, current, realSeconds);
    }

    public bool GetKey(KeyCode key) => current.HeldKeys.Contains(key);
    public bool GetKeyDown(KeyCode key) => current.HeldKeys.Contains(key) && !previous.HeldKeys.Contains(key) && !taken.Contains(key);

    /// <summary>True when <paramref name="key"/> went down this frame and nothing took it yet; the taker owns the press from then on.</summary>
    public bool TakeKeyDown(KeyCode key)
    {
        if (!GetKeyDown(key)) return false;
        taken.Add(key);
        return true;
    }

    /// <summary>Takes <paramref name="key"/>'s press, if it went down this frame, without acting on it (a modal layer keeps it from what lies under).</summary>
    public void TakeKey(KeyCode key) => TakeKeyDown(key);
    public bool GetKeyUp(KeyCode key) => !current.HeldKeys.Contains(key) && previous.HeldKeys.Contains(key);
    public bool AnyKeyDown
    {
        get
        {
            foreach (var k in current.HeldKeys)
                if (!previous.HeldKeys.Contains(k)) return true;
            return false;
        }
    }

    public bool GetButton(string name) => current.HeldButtons.Contains(name);
    public bool GetButtonDown(string name) => current.HeldButtons.Contains(name) && !previous.HeldButtons.Contains(name);
    public bool GetButtonUp(string name) => !current.HeldButtons.Contains(name) && previous.HeldButtons.Contains(name);

    public float GetAxis(string name) => current.Axes.TryGetValue(name, out var v) ? v : 0f;

    public bool GetMouseButton(int button) => button is >= 0 and < 3 && current.HeldPointerButtons[button];
    public bool GetMouseButtonDown(int button) => GetMouseButton(button) && !previous.HeldPointerButtons[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && !current.HeldPointerButtons[button] && previous.HeldPointerButtons[button];

    public bool GetPadButton(PadButton button) => current.HeldPadButtons.Contains(button);
    public bool GetPadButtonDown(PadButton button) => current.HeldPadButtons.Contains(button) && !previous.HeldPadButtons.Contains(button);

    public Vector2 PointerPosition => current.PointerPosition;
    public Vector2 PreviousPointerPosition => previous.PointerPosition;
    public float ScrollDelta => current.ScrollDelta;
    public string TypedText => current.TypedText;

    /// <summary>The window has the keyboard and mouse.</summary>
    public bool HasFocus => current.WindowFocused;

    /// <summary>The cursor is captured now (mouse look).</summary>
    public bool CursorCaptured => current.CursorCaptured;
}
