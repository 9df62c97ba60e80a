namespace Game.Screens;

/// <summary>Why a mission failed, as far as the failure screen can tell from who fell.</summary>
public enum FailureCause
{
    /// <summary>No one who mattered fell: a target got away or reached where he must not.</summary>
    GotAway,

    /// <summary>A bystander fell.</summary>
    CivilianHit,

    /// <summary>A hostage or a police ally fell.</summary>
    ProtectedHit,

    /// <summary>A target fell to a body hit in a mission that asks for head shots.</summary>
    BodyHit,
}
