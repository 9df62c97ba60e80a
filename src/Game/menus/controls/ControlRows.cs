using Platform.Input;

namespace Game.Menus.Controls;

/// <summary>The actions the controls screen lists, in its order, with the words it shows for each.</summary>
public static class ControlRows
{
    public static readonly IReadOnlyList<(string Action, string Caption)> All =
    [
        (ControlNames.Fire, "FIRE"),
        (ControlNames.Scope, "SCOPE IN / OUT"),
        (ControlNames.ZoomIn, "ZOOM IN"),
        (ControlNames.ZoomOut, "ZOOM OUT"),
        (ControlNames.Breath, "HOLD BREATH"),
        (ControlNames.Reload, "RELOAD"),
        (ControlNames.NextRifle, "NEXT RIFLE"),
        (ControlNames.Forward, "MOVE FORWARD"),
        (ControlNames.Back, "MOVE BACK"),
        (ControlNames.Left, "MOVE LEFT"),
        (ControlNames.Right, "MOVE RIGHT"),
        (ControlNames.Jump, "JUMP"),
        (ControlNames.SkipBulletCamera, "SKIP BULLET CAMERA"),
        (ControlNames.ElevationUp, "ELEVATION UP"),
        (ControlNames.ElevationDown, "ELEVATION DOWN"),
        (ControlNames.WindageLeft, "WINDAGE LEFT"),
        (ControlNames.WindageRight, "WINDAGE RIGHT"),
        (ControlNames.TurretsToZero, "TURRETS TO ZERO"),
    ];

    public static string Caption(string action)
    {
        foreach (var (name, caption) in All)
            if (name == action) return caption;
        return action.ToUpperInvariant();
    }

    /// <summary>
    /// What a cell shows: its binding, and for the zoom the wheel, which always zooms whatever is
    /// bound ("WHEEL UP", or "WHEEL UP / Z" with a key bound too).
    /// </summary>
    public static string Shown(string action, BindingSlot slot, InputControl bound)
    {
        var wheel = slot == BindingSlot.KeyboardMouse ? WheelFor(action) : null;
        if (wheel is null) return bound.DisplayName;
        return bound.IsNone ? wheel : wheel + " / " + bound.DisplayName;
    }

    private static string? WheelFor(string action) => action switch
    {
        ControlNames.ZoomIn => "WHEEL UP",
        ControlNames.ZoomOut => "WHEEL DOWN",
        _ => null,
    };

    /// <summary>A cell's button name: the action and its slot ("ReloadKeys", "ReloadPad").</summary>
    public static string CellName(string action, BindingSlot slot) => action + (slot == BindingSlot.Gamepad ? "Pad" : "Keys");
}
