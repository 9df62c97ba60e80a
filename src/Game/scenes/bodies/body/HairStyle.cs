namespace Game.Scenes.Bodies.Body;

public enum HairStyle
{
    Crop,
    Long,
    Bun,
    Bald,
    /// <summary>A crop with a beard.</summary>
    Bearded,
}
