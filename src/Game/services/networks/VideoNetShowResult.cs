namespace Game.Services.Networks;

/// <summary>How a video of the second ad network ended.</summary>
public enum VideoNetShowResult { Failed = 0, Skipped = 1, Finished = 2 }
