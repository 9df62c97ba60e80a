namespace Game.Session.Loading;

/// <summary>The two endless modes.</summary>
public enum EndlessMode { Prisoner, Zombie }
