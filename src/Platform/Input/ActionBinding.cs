namespace Platform.Input;

/// <summary>A named button the game reads and the two controls that hold it down.</summary>
public sealed record ActionBinding(string Name, InputControl KeyboardMouse, InputControl Gamepad)
{
    public InputControl this[BindingSlot slot] => slot == BindingSlot.Gamepad ? Gamepad : KeyboardMouse;

    public ActionBinding With(BindingSlot slot, InputControl control) =>
        slot == BindingSlot.Gamepad ? this with { Gamepad = control } : this with { KeyboardMouse = control };
}
