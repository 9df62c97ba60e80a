namespace Game.Services;

/// <summary>
/// One report as the journal kept it: a custom event with its parameters (as text), or a
/// milestone (<see cref="IsMilestone"/>, no parameters).
/// </summary>
public sealed record AnalyticsRecord(DateTimeOffset Time, string Name, IReadOnlyDictionary<string, string> Parameters, bool IsMilestone);
