namespace Platform.Input;

/// <summary>A refused binding: the reason, and for a control in use, the action that holds it.</summary>
public readonly record struct BindingRefusal(RefusalReason Reason, string? Holder);
