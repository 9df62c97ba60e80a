using System.Numerics;
using Platform.Core;

namespace Platform.Input;

/// <summary>Static facade over the current engine's input, as game code reads it.</summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);
    public static bool TakeKeyDown(KeyCode key) => State.TakeKeyDown(key);
    public static bool GetButton(string name) => State.GetButton(name);
    public static bool GetButtonDown(string name) => State.GetButtonDown(name);
    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
    public static float GetAxis(string name) => State.GetAxis(name);
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static bool GetPadButton(PadButton button) => State.GetPadButton(button);
    public static bool GetPadButtonDown(PadButton button) => State.GetPadButtonDown(button);
    public static Vector2 MousePosition => State.PointerPosition;
    public static string InputString => State.TypedText;
    public static bool HasFocus => State.HasFocus;
    public static bool CursorCaptured => State.CursorCaptured;

    /// <summary>What the game wants of the cursor (captured for mouse look, free for screens).</summary>
    public static CursorMode CursorMode
    {
        get => State.CursorMode;
        set => State.CursorMode = value;
    }
}
