namespace Platform.Core;

/// <summary>A field (or a type of field) that Instantiate leaves at the copy's own initial value.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class NotCopiedAttribute : Attribute { }
