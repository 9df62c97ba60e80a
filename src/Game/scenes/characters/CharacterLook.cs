using Platform.Rendering;

namespace Game.Scenes.Characters;

/// <summary>The colours and headwear of one character: what makes its role readable through the scope.</summary>
/// <param name="LongHair">Hair down to the shoulders instead of a short crop.</param>
public sealed record CharacterLook(
    Color Shirt,
    Color Trousers,
    Color Skin,
    Color Hair,
    Color Shoes,
    Headwear Headwear = Headwear.None,
    Color HeadwearColor = default,
    bool LongHair = false);
