namespace Platform.Input;

/// <summary>
/// One key, mouse button (0 left, 1 right, 2 middle) or gamepad button that an action can be bound
/// to. Written as "Key.R", "Mouse.1" or "Pad.South" in a settings file.
/// </summary>
public readonly record struct InputControl(ControlKind Kind, int Code)
{
    public static readonly InputControl None = default;

    private static readonly string[] MouseNames = ["MOUSE LEFT", "MOUSE RIGHT", "MOUSE MIDDLE"];

    public static InputControl Key(KeyCode key) => key == KeyCode.None ? None : new(ControlKind.Key, (int)key);
    public static InputControl Mouse(int button) => new(ControlKind.Mouse, button);
    public static InputControl Pad(PadButton button) => button == PadButton.None ? None : new(ControlKind.Pad, (int)button);

    public bool IsNone => Kind == ControlKind.None;

    /// <summary>Whether this control belongs in <paramref name="slot"/>: keys and mouse buttons in the first, pad buttons in the second.</summary>
    public bool Fits(BindingSlot slot) => IsNone || (slot == BindingSlot.Gamepad) == (Kind == ControlKind.Pad);

    public override string ToString() => Kind switch
    {
        ControlKind.Key => "Key." + (KeyCode)Code,
        ControlKind.Mouse => "Mouse." + Code,
        ControlKind.Pad => "Pad." + (PadButton)Code,
        _ => "None",
    };

    /// <summary>Reads what <see cref="ToString"/> wrote; anything else (an unknown key, a fourth mouse button) is not a control.</summary>
    public static bool TryParse(string? text, out InputControl control)
    {
        control = None;
        if (text is null) return false;
        if (text == "None") return true;
        int dot = text.IndexOf('.');
        if (dot < 0) return false;
        string kind = text[..dot], code = text[(dot + 1)..];
        if (kind == "Key" && Enum.TryParse<KeyCode>(code, out var key) && Enum.IsDefined(key) && !int.TryParse(code, out _))
            control = Key(key);
        else if (kind == "Mouse" && int.TryParse(code, out int button) && button is >= 0 and < 3)
            control = Mouse(button);
        else if (kind == "Pad" && Enum.TryParse<PadButton>(code, out var pad) && Enum.IsDefined(pad) && !int.TryParse(code, out _))
            control = Pad(pad);
        else return false;
        return true;
    }

    /// <summary>The control as the controls screen names it.</summary>
    public string DisplayName => Kind switch
    {
        ControlKind.Key => KeyName((KeyCode)Code),
        ControlKind.Mouse => MouseNames[Code],
        ControlKind.Pad => "PAD " + PadName((PadButton)Code),
        _ => "—",
    };

    private static string KeyName(KeyCode key) => key switch
    {
        KeyCode.Return => "ENTER",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        KeyCode.LeftShift => "LEFT SHIFT",
        KeyCode.RightShift => "RIGHT SHIFT",
        KeyCode.LeftControl => "LEFT CTRL",
        KeyCode.RightControl => "RIGHT CTRL",
        KeyCode.LeftAlt => "LEFT ALT",
        KeyCode.RightAlt => "RIGHT ALT",
        KeyCode.LeftArrow => "LEFT ARROW",
        KeyCode.RightArrow => "RIGHT ARROW",
        KeyCode.UpArrow => "UP ARROW",
        KeyCode.DownArrow => "DOWN ARROW",
        _ => key.ToString().ToUpperInvariant(),
    };

    private static string PadName(PadButton button) => button switch
    {
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.LeftStick => "L3",
        PadButton.RightStick => "R3",
        _ => button.ToString().ToUpperInvariant(),
    };
}
