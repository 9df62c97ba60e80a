namespace Game.Session.Causes;

/// <summary>What ended a mission in failure.</summary>
public enum FailureKind
{
    /// <summary>An end asked for without saying why (a bare call from a scene event).</summary>
    Unstated,
    HostageHit,
    BystanderHit,
    OfficerHit,
    /// <summary>A police ally's health bar ran out in the exchange of fire.</summary>
    OfficerBarEmpty,
    /// <summary>A target got where he must not: his car, a door, the far end, the end of the road.</summary>
    TargetEscaped,
    /// <summary>A target fell to a body shot where only head shots count.</summary>
    BodyShot,
    TimeOver,
    /// <summary>An endless mode's enemy got through.</summary>
    Overrun,
}
