namespace Game.Services.Networks;

/// <summary>What a watched rewarded ad reports; the game grants its own reward and reads neither value.</summary>
public sealed record Reward(string Type, double Amount);
