namespace Game.Combat.Rifle;

/// <summary>What a step of the rifle's cycle started or finished, for the component to animate and sound.</summary>
[Flags]
public enum CycleEvents
{
    None = 0,
    BoltStarted = 1,
    CaseEjected = 2,
    BoltEnded = 4,
    ReloadStarted = 8,
    ReloadEnded = 16,
}
