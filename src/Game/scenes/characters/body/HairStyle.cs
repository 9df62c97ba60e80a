namespace Game.Scenes.Characters.Body;

public enum HairStyle
{
    Crop,
    Long,
    Bun,
    Bald,
    /// <summary>A crop with a beard.</summary>
    Bearded,
}
