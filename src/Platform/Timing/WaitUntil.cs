namespace Platform.Timing;

/// <summary>Yield from a routine to wait, checking once per frame, until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
