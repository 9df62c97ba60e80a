namespace Game.Session.Causes;

/// <summary>
/// One way a mission can be lost, as its folder declares it: the kind of failure and which
/// sentence of its hint (counted from 0) states the rule it breaks, if any does.
/// </summary>
public sealed record FailureRule(FailureKind Kind, int? HintSentence = null);
