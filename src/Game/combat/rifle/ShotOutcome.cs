namespace Game.Combat.Rifle;

/// <summary>What one attempt to fire came to.</summary>
public enum ShotOutcome
{
    /// <summary>Too soon after the last shot: nothing happens, not even an alert.</summary>
    NotReady,
    /// <summary>The attempt counted (the mission hears the player shooting) but no cartridge left.</summary>
    Attempted,
    /// <summary>A cartridge was fired.</summary>
    Fired,
}
