namespace Game.Services.Networks;

/// <summary>Where on the screen a banner sits.</summary>
public enum AdPosition { Top, Bottom }
