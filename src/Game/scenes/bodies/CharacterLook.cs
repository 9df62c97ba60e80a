using Game.Scenes.Bodies.Body;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>The colours, clothes, hair and build of one character: what makes its role readable through the scope.</summary>
/// <param name="Shirt">The top: shirt, jacket, dress, vest or overalls.</param>
/// <param name="LongHair">Hair down to the shoulders instead of a short crop.</param>
public sealed record CharacterLook(
    Color Shirt,
    Color Trousers,
    Color Skin,
    Color Hair,
    Color Shoes,
    Headwear Headwear = Headwear.None,
    Color HeadwearColor = default,
    bool LongHair = false)
{
    public Outfit Outfit { get; init; } = Outfit.TShirt;

    /// <summary>The second colour of the outfit: the shirt under a jacket, a suit's tie, a vest's stripes.</summary>
    public Color Accent { get; init; } = Color.White;

    public BodyBuild Build { get; init; } = BodyBuild.Average;

    public HairStyle HairStyle { get; init; } = HairStyle.Crop;

    /// <summary>The walking dead: sunken eyes, a slack jaw.</summary>
    public bool Undead { get; init; }
}
