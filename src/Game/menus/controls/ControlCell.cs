using Platform.Input;
using Platform.UI;

namespace Game.Menus.Controls;

/// <summary>One binding's button on the controls screen: which action, which of its two slots.</summary>
public sealed record ControlCell(string Action, BindingSlot Slot, Button Button);
