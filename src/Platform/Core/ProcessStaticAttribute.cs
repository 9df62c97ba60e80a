namespace Platform.Core;

/// <summary>Marks a non-component class whose static fields live for one run of the game (reset with each host).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProcessStaticAttribute : Attribute { }
