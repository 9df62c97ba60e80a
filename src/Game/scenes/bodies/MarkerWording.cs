using Game.Options;

namespace Game.Scenes.Bodies;

/// <summary>A briefing that names the marker's colour names the one the player sees.</summary>
public static class MarkerWording
{
    public static string For(string text, MarkerPalette palette) =>
        palette == MarkerPalette.ColourBlindSafe ? text.Replace("red marker", "yellow marker", StringComparison.Ordinal) : text;

    /// <summary>The text in the player's marker palette.</summary>
    public static string For(string text) => For(text, GameOptions.Current.Markers);
}
