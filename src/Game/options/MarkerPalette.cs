namespace Game.Options;

/// <summary>The colours that mark targets: the game's own, or a set that reads with any colour vision.</summary>
public enum MarkerPalette
{
    Standard,
    ColourBlindSafe,
}
