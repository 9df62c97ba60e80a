namespace Platform.Input;

/// <summary>An action's two bindings: one on the keyboard or mouse, one on the gamepad.</summary>
public enum BindingSlot
{
    KeyboardMouse,
    Gamepad,
}
