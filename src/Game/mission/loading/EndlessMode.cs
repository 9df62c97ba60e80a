namespace Game.Mission;

/// <summary>The two endless modes.</summary>
public enum EndlessMode { Prisoner, Zombie }
