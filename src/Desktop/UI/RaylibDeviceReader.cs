using Platform.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Fills a <see cref="RawDevice"/> from raylib once per frame, before the engine's frame: held keys
/// (and keys tapped between two frames), mouse buttons, motion, wheel, pointer, typed characters
/// (Backspace presses and repeats as '\b', Enter as '\n'), whether the cursor is captured and
/// whether the window has the focus.
/// </summary>
internal static class RaylibDeviceReader
{
    private static readonly (KeyCode Ours, KeyboardKey Raylib)[] Keys = BuildKeyTable();
    private static readonly Dictionary<KeyboardKey, KeyCode> ByRaylibKey = Keys.ToDictionary(k => k.Raylib, k => k.Ours);

    public static void Read(RawDevice device)
    {
        device.HeldKeys.Clear();
        foreach (var (ours, key) in Keys)
            if (IsKeyDown(key)) device.HeldKeys.Add(ours);
        AddTaps(device.HeldKeys);
        device.MouseButtons[0] = IsMouseButtonDown(MouseButton.Left);
        device.MouseButtons[1] = IsMouseButtonDown(MouseButton.Right);
        device.MouseButtons[2] = IsMouseButtonDown(MouseButton.Middle);
        device.MouseDelta = GetMouseDelta();
        device.WheelNotches = GetMouseWheelMove();
        device.PointerPosition = GetMousePosition();
        device.CursorCaptured = IsCursorHidden();
        device.WindowFocused = IsWindowFocused();
        device.TypedText = ReadTypedText();
        ReadPad(device);
    }

    private static readonly (PadButton Ours, GamepadButton Raylib)[] PadButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.Up, GamepadButton.LeftFaceUp), (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft), (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.Back, GamepadButton.MiddleLeft), (PadButton.Start, GamepadButton.MiddleRight),
    ];

    /// <summary>The first gamepad, if one is plugged in: buttons, triggers past half their travel, sticks with y flipped upward.</summary>
    private static void ReadPad(RawDevice device)
    {
        device.PadButtons.Clear();
        device.LeftStick = device.RightStick = System.Numerics.Vector2.Zero;
        if (!IsGamepadAvailable(0)) return;
        foreach (var (ours, button) in PadButtons)
            if (IsGamepadButtonDown(0, button)) device.PadButtons.Add(ours);
        // Triggers rest at -1 and read 1 pulled all the way.
        if (GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) > 0) device.PadButtons.Add(PadButton.LeftTrigger);
        if (GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) > 0) device.PadButtons.Add(PadButton.RightTrigger);
        device.LeftStick = new(GetGamepadAxisMovement(0, GamepadAxis.LeftX), -GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        device.RightStick = new(GetGamepadAxisMovement(0, GamepadAxis.RightX), -GetGamepadAxisMovement(0, GamepadAxis.RightY));
    }

    /// <summary>
    /// A key pressed and let go between two frames is down for neither, so a quick tap (Esc on a
    /// slow frame) would be lost: the window's queue of presses counts it as held for this frame.
    /// </summary>
    private static void AddTaps(HashSet<KeyCode> held)
    {
        int key;
        while ((key = GetKeyPressed()) != 0)
            if (ByRaylibKey.TryGetValue((KeyboardKey)key, out var ours)) held.Add(ours);
    }

    /// <summary>Most frames type nothing: an empty builder gives the empty string, so only frames that type allocate.</summary>
    private static string ReadTypedText()
    {
        var text = typed.Clear();
        if (IsKeyPressed(KeyboardKey.Backspace) || IsKeyPressedRepeat(KeyboardKey.Backspace)) text.Append('\b');
        int c;
        while ((c = GetCharPressed()) != 0)
            if (c is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) AppendRune(text, c);
        if (IsKeyPressed(KeyboardKey.Enter) || IsKeyPressed(KeyboardKey.KpEnter)) text.Append('\n');
        return text.Length == 0 ? "" : text.ToString();
    }

    private static void AppendRune(System.Text.StringBuilder text, int c)
    {
        Span<char> pair = stackalloc char[2];
        int length = new System.Text.Rune(c).EncodeToUtf16(pair);
        text.Append(pair[..length]);
    }

    // Cleared at each read; the window is one per process.
    private static readonly System.Text.StringBuilder typed = new();

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>();
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) table.Add((k, KeyboardKey.A + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) table.Add((k, KeyboardKey.Zero + (k - KeyCode.Alpha0)));
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) table.Add((k, KeyboardKey.F1 + (k - KeyCode.F1)));
        table.AddRange(new[]
        {
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right), (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        });
        return table.ToArray();
    }
}
