using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Gives a frame's raw input its names, whatever the source: every action whose key, mouse button
/// or pad button is held becomes a held named button; the movement actions, the arrows and the left
/// stick make "Horizontal" / "Vertical"; the right stick adds to "Mouse X" / "Mouse Y" at a steady
/// rate, so the look's sensitivity settings apply to the pad exactly as to the mouse.
/// </summary>
public static class NamedInput
{
    /// <summary>Stick travel that counts as resting, as a share of the full throw.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>"Mouse X" / "Mouse Y" per second with the right stick pushed all the way (about as fast as a brisk hand).</summary>
    public const float PadLookPerSecond = 80f;

    public static void Resolve(ControlBindings bindings, InputSnapshot frame, float realSeconds)
    {
        var actions = bindings.Actions;
        for (int i = 0; i < actions.Count; i++)
            if (Held(frame, actions[i].KeyboardMouse) || Held(frame, actions[i].Gamepad)) frame.HeldButtons.Add(actions[i].Name);
        var move = Shaped(frame.LeftStick);
        AddAxis(frame, ControlNames.HorizontalAxis, Pair(frame, ControlNames.Right, KeyCode.RightArrow, ControlNames.Left, KeyCode.LeftArrow) + move.X, clamp: true);
        AddAxis(frame, ControlNames.VerticalAxis, Pair(frame, ControlNames.Forward, KeyCode.UpArrow, ControlNames.Back, KeyCode.DownArrow) + move.Y, clamp: true);
        var look = Shaped(frame.RightStick) * (PadLookPerSecond * realSeconds);
        if (look == Vector2.Zero) return;
        AddAxis(frame, ControlNames.MouseXAxis, look.X, clamp: false);
        AddAxis(frame, ControlNames.MouseYAxis, look.Y, clamp: false);
    }

    /// <summary>
    /// A stick's reading with its resting wobble taken out and the rest of the throw rescaled from
    /// zero, squared in length so that small pushes aim finely while a full push still turns fast.
    /// </summary>
    public static Vector2 Shaped(Vector2 stick)
    {
        float length = stick.Length();
        if (!(length > StickDeadZone)) return Vector2.Zero;
        float travel = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return stick / length * (travel * travel);
    }

    private static bool Held(InputSnapshot frame, InputControl control) => control.Kind switch
    {
        ControlKind.Key => !frame.KeysAreText && frame.HeldKeys.Contains((KeyCode)control.Code),
        ControlKind.Mouse => frame.GamePointerButtons[control.Code],
        ControlKind.Pad => frame.HeldPadButtons.Contains((PadButton)control.Code),
        _ => false,
    };

    private static float Pair(InputSnapshot frame, string plus, KeyCode plusKey, string minus, KeyCode minusKey)
    {
        float v = 0;
        if (frame.HeldButtons.Contains(plus) || KeyHeld(frame, plusKey)) v += 1;
        if (frame.HeldButtons.Contains(minus) || KeyHeld(frame, minusKey)) v -= 1;
        return v;
    }

    private static bool KeyHeld(InputSnapshot frame, KeyCode key) => !frame.KeysAreText && frame.HeldKeys.Contains(key);

    private static void AddAxis(InputSnapshot frame, string axis, float value, bool clamp)
    {
        float sum = (frame.Axes.TryGetValue(axis, out var v) ? v : 0f) + value;
        frame.Axes[axis] = clamp ? Math.Clamp(sum, -1f, 1f) : sum;
    }
}
