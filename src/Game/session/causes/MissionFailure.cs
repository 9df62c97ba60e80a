namespace Game.Session.Causes;

/// <summary>
/// Why a mission failed, handed over by whatever ended it: its kind and the plain words the
/// failure card, the "level_fail" event and the bot's line all give, naming who was involved.
/// </summary>
public sealed record MissionFailure(FailureKind Kind, string Text)
{
    /// <summary>The caption the countdown's end has always shown.</summary>
    public const string TimeOverText = "Time Over.";

    public static readonly MissionFailure Unstated = new(FailureKind.Unstated, "The mission's rule was broken.");

    public static readonly MissionFailure TimeOver = new(FailureKind.TimeOver, TimeOverText);

    public static MissionFailure HostageHit() => new(FailureKind.HostageHit, "The hostage was hit.");

    public static MissionFailure BystanderHit(string who) => new(FailureKind.BystanderHit, $"A bystander was hit: {who}.");

    public static MissionFailure OfficerHit(string who) => new(FailureKind.OfficerHit, $"{who} was hit.");

    public static MissionFailure OfficerBarEmpty(string who) => new(FailureKind.OfficerBarEmpty, $"{who}'s health bar ran out.");

    /// <param name="how">what he did, as the sentence goes on: "got into his car"</param>
    public static MissionFailure Escaped(string who, string how) => new(FailureKind.TargetEscaped, $"{who} {how}.");

    public static MissionFailure BodyShot(string who) => new(FailureKind.BodyShot, $"{who} fell to a body shot; only head shots count.");

    /// <param name="who">who got through, as the sentence starts: "A prisoner"</param>
    public static MissionFailure Overrun(string who, string how) => new(FailureKind.Overrun, $"{who} {how}.");
}
