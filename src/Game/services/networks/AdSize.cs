namespace Game.Services.Networks;

/// <summary>A banner's size.</summary>
public enum AdSize { Banner }
