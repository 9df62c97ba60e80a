namespace Game.Scenes.Bodies;

/// <summary>What a character wears on its head; the silhouette it gives reads from far away.</summary>
public enum Headwear
{
    None,
    /// <summary>A peaked cap (police).</summary>
    Cap,
    /// <summary>A brimmed hat (the marked targets).</summary>
    Hat,
    Beanie,
}
