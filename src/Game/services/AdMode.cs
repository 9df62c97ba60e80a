namespace Game.Services;

/// <summary>Test ad units (and the second network in test mode) or the configured live ones.</summary>
public enum AdMode { TestMode = 0, LiveMode = 1 }
