using Game.Options;
using Platform.Input;

namespace Game.Scenes.Rig;

/// <summary>
/// The play screen's words for the player's bindings: a short key cap ("LMB", "SHIFT") and the
/// words a hint uses ("right button"), so the hints name the controls the player chose.
/// </summary>
public static class BindingHints
{
    /// <summary>The key cap for an action's key or mouse button; empty when it has none.</summary>
    public static string Cap(string action) => Control(action) switch
    {
        { IsNone: true } => "",
        { Kind: ControlKind.Mouse, Code: var b } => b switch { 0 => "LMB", 1 => "RMB", _ => "MMB" },
        { Kind: ControlKind.Key, Code: (int)KeyCode.LeftShift } => "SHIFT",
        var c => c.DisplayName,
    };

    /// <summary>The action's key or mouse button as a hint's sentence names it; null when it has none.</summary>
    public static string? Words(string action) => Control(action) switch
    {
        { IsNone: true } => null,
        { Kind: ControlKind.Mouse, Code: var b } => b switch { 0 => "left button", 1 => "right button", _ => "middle button" },
        _ => Cap(action),
    };

    private static InputControl Control(string action) => GameOptions.Current.Controls[action].KeyboardMouse;
}
