using System.Text.Json.Serialization;
using Platform.Storage;

namespace Platform.Input;

/// <summary>
/// Which key, mouse button and gamepad button hold each of the game's named buttons. A control
/// holds at most one action; the keys the game keeps for itself (Esc, Enter, F11, the arrows,
/// the rifle offset keys) and the pad's Start are never bound.
/// </summary>
[JsonConverter(typeof(ControlBindingsConverter))]
public sealed class ControlBindings : IReadInPart
{
    private static readonly ActionBinding[] DefaultTable =
    [
        new(ControlNames.Fire, InputControl.Mouse(0), InputControl.Pad(PadButton.RightTrigger)),
        new(ControlNames.Scope, InputControl.Mouse(1), InputControl.Pad(PadButton.LeftTrigger)),
        new(ControlNames.ZoomIn, InputControl.None, InputControl.Pad(PadButton.RightShoulder)),
        new(ControlNames.ZoomOut, InputControl.None, InputControl.Pad(PadButton.LeftShoulder)),
        new(ControlNames.Breath, InputControl.Key(KeyCode.LeftShift), InputControl.Pad(PadButton.South)),
        new(ControlNames.Reload, InputControl.Key(KeyCode.R), InputControl.Pad(PadButton.West)),
        new(ControlNames.NextRifle, InputControl.Key(KeyCode.Q), InputControl.Pad(PadButton.North)),
        new(ControlNames.Jump, InputControl.Key(KeyCode.Space), InputControl.Pad(PadButton.LeftStick)),
        new(ControlNames.Forward, InputControl.Key(KeyCode.W), InputControl.None),
        new(ControlNames.Back, InputControl.Key(KeyCode.S), InputControl.None),
        new(ControlNames.Left, InputControl.Key(KeyCode.A), InputControl.None),
        new(ControlNames.Right, InputControl.Key(KeyCode.D), InputControl.None),
        new(ControlNames.SkipBulletCamera, InputControl.Key(KeyCode.E), InputControl.Pad(PadButton.East)),
        new(ControlNames.ElevationUp, InputControl.Key(KeyCode.I), InputControl.None),
        new(ControlNames.ElevationDown, InputControl.Key(KeyCode.K), InputControl.None),
        new(ControlNames.WindageLeft, InputControl.Key(KeyCode.J), InputControl.None),
        new(ControlNames.WindageRight, InputControl.Key(KeyCode.L), InputControl.None),
        new(ControlNames.TurretsToZero, InputControl.Key(KeyCode.O), InputControl.None),
    ];

    /// <summary>Kept by the game: pause and back, the screens' confirm, full screen, the arrows that also walk, the rifle offset keys, the mark button's T and the shot debrief's Tab.</summary>
    public static readonly IReadOnlyList<InputControl> Reserved =
    [
        InputControl.Key(KeyCode.Escape), InputControl.Key(KeyCode.Return), InputControl.Key(KeyCode.F11),
        InputControl.Key(KeyCode.LeftArrow), InputControl.Key(KeyCode.RightArrow), InputControl.Key(KeyCode.UpArrow), InputControl.Key(KeyCode.DownArrow),
        InputControl.Key(KeyCode.Z), InputControl.Key(KeyCode.X), InputControl.Key(KeyCode.C), InputControl.Key(KeyCode.V),
        InputControl.Key(KeyCode.T), InputControl.Key(KeyCode.Tab),
        InputControl.Pad(PadButton.Start),
    ];

    private readonly ActionBinding[] table = (ActionBinding[])DefaultTable.Clone();

    /// <summary>Every action, in the order the controls screen lists them.</summary>
    public IReadOnlyList<ActionBinding> Actions => table;

    public ActionBinding this[string name] => table[IndexOf(name)];

    /// <summary>The action <paramref name="control"/> holds, or null.</summary>
    public string? Holder(InputControl control)
    {
        if (control.IsNone) return null;
        foreach (var a in table)
            if (a.KeyboardMouse == control || a.Gamepad == control) return a.Name;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="control"/> to an action's slot, unless it is the wrong kind for the
    /// slot, one the game keeps, or held by another action; then <paramref name="refusal"/> says
    /// why and nothing changes. Binding None clears the slot.
    /// </summary>
    public bool TryBind(string name, BindingSlot slot, InputControl control, out BindingRefusal refusal)
    {
        int at = IndexOf(name);
        refusal = Refusal(name, slot, control);
        if (refusal.Reason != RefusalReason.None) return false;
        table[at] = table[at].With(slot, control);
        return true;
    }

    /// <summary>Every action back to its first binding.</summary>
    public void ResetToDefaults() => DefaultTable.CopyTo(table, 0);

    /// <summary>
    /// Bindings read back from a settings file: an action's saved control replaces its default where
    /// it names a control of the right kind that the game does not keep. Entries that mean nothing
    /// are left at their defaults. A control saved for two actions stays with the first listed; the
    /// other gets its own default when no action holds that, else none (the controls screen shows
    /// "—"), so no control ever holds two. <paramref name="unreadable"/> names actions whose saved
    /// entry was not a pair of controls at all. Each entry not used as saved is in <see cref="UnusedParts"/>.
    /// </summary>
    public static ControlBindings FromSaved(IReadOnlyDictionary<string, string?[]> saved, IEnumerable<string>? unreadable = null)
    {
        var bindings = new ControlBindings();
        var table = bindings.table;
        var unused = bindings.unusedParts;
        foreach (var name in unreadable ?? [])
            if (Array.Exists(table, a => a.Name == name)) unused.Add($"{name} is not a list of two control names");
        for (int i = 0; i < table.Length; i++)
        {
            if (!saved.TryGetValue(table[i].Name, out var pair) || pair is null) continue;
            for (int s = 0; s < 2 && s < pair.Length; s++)
            {
                var slot = (BindingSlot)s;
                if (InputControl.TryParse(pair[s], out var control) && control.Fits(slot) && !Reserved.Contains(control))
                    table[i] = table[i].With(slot, control);
                else
                    unused.Add($"{table[i].Name} {slot} cannot hold that control");
            }
        }
        bindings.ResolveSharedControls();
        return bindings;
    }

    /// <summary>Entries of the saved bindings that were not used as saved (see <see cref="FromSaved"/>).</summary>
    public IReadOnlyList<string> UnusedParts => unusedParts;

    private readonly List<string> unusedParts = new();

    /// <summary>A control held by two actions stays with the first; the second falls back to its free default, or to none.</summary>
    private void ResolveSharedControls()
    {
        var used = new HashSet<InputControl>();
        var second = new List<(int Action, BindingSlot Slot, string Holder)>();
        for (int i = 0; i < table.Length; i++)
            foreach (var slot in Slots)
            {
                var control = table[i][slot];
                if (control.IsNone || used.Add(control)) continue;
                second.Add((i, slot, Holder(control)!));
            }
        foreach (var (i, slot, holder) in second)
        {
            var fallback = DefaultTable[i][slot];
            if (fallback.IsNone || !used.Add(fallback)) fallback = InputControl.None;
            table[i] = table[i].With(slot, fallback);
            unusedParts.Add($"{table[i].Name} {slot} shares its control with {holder}, so it has {(fallback.IsNone ? "none" : "its default")}");
        }
    }

    /// <summary>The bindings as a settings file keeps them: each action's two controls by name.</summary>
    public Dictionary<string, string?[]> ToSaved()
    {
        var saved = new Dictionary<string, string?[]>(StringComparer.Ordinal);
        foreach (var a in table) saved[a.Name] = [a.KeyboardMouse.ToString(), a.Gamepad.ToString()];
        return saved;
    }

    private static readonly BindingSlot[] Slots = [BindingSlot.KeyboardMouse, BindingSlot.Gamepad];

    public static ActionBinding Default(string name) => Array.Find(DefaultTable, a => a.Name == name) ?? throw new KeyNotFoundException(name);

    private BindingRefusal Refusal(string name, BindingSlot slot, InputControl control)
    {
        if (!control.Fits(slot)) return new(RefusalReason.WrongDevice, null);
        if (Reserved.Contains(control)) return new(RefusalReason.Reserved, null);
        string? holder = Holder(control);
        if (holder != null && holder != name) return new(RefusalReason.InUse, holder);
        return new(RefusalReason.None, null);
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < table.Length; i++)
            if (table[i].Name == name) return i;
        throw new KeyNotFoundException($"No action named '{name}'.");
    }
}
