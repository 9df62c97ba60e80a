namespace Game.Scenes.Bodies.Body;

/// <summary>What a person wears, which decides where the look's colours go on the body.</summary>
public enum Outfit
{
    /// <summary>A short-sleeved top over trousers: forearms bare.</summary>
    TShirt,
    /// <summary>A jacket open over a shirt of the accent colour.</summary>
    Jacket,
    /// <summary>Jacket and trousers of one colour, a pale shirt and a tie of the accent colour.</summary>
    Suit,
    /// <summary>A dress to the knee; bare arms and shins.</summary>
    Dress,
    /// <summary>A buttoned uniform shirt with a dark belt.</summary>
    Uniform,
    /// <summary>A high-visibility vest with pale stripes over a work shirt.</summary>
    HiVis,
    /// <summary>One-piece overalls: top and legs of one colour.</summary>
    Overalls,
    /// <summary>Torn clothes with the skin showing through.</summary>
    Rags,
}
