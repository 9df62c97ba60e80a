using System.Numerics;
using Platform.Rendering;

namespace Game.Combat.Skins;

/// <summary>
/// The three skins every rifle offers, in skin index order: the plain factory finish (the stock's
/// own colour), woodland camouflage and desert camouflage, both made as textures here. A skin
/// paints a rifle's furniture (stock and forend); the metal stays as it is.
/// </summary>
public static class RifleSkins
{
    public const int Plain = 0, Woodland = 1, Desert = 2;
    public static readonly IReadOnlyList<string> Names = ["PLAIN", "WOODLAND", "DESERT"];

    public static int Count => Names.Count;

    private static readonly Lazy<Texture2D> WoodlandTexture = new(() => Named(ProceduralTextures.Camo(128,
        [Color.FromBytes(104, 116, 70), Color.FromBytes(54, 74, 42), Color.FromBytes(112, 86, 54), Color.FromBytes(34, 36, 30)], cells: 4, seed: 11), "woodland camo"));

    private static readonly Lazy<Texture2D> DesertTexture = new(() => Named(ProceduralTextures.Camo(128,
        [Color.FromBytes(206, 182, 136), Color.FromBytes(176, 144, 98), Color.FromBytes(232, 216, 180), Color.FromBytes(138, 108, 74)], cells: 4, seed: 23), "desert camo"));

    /// <summary>The camouflage texture of skin <paramref name="skin"/>; none for the plain finish.</summary>
    public static Texture2D? TextureOf(int skin) => skin switch
    {
        Woodland => WoodlandTexture.Value,
        Desert => DesertTexture.Value,
        _ => null,
    };

    /// <summary>One furniture material per skin for a rifle whose stock is <paramref name="stock"/>.</summary>
    public static List<Material> MaterialsFor(Color stock, string rifleName) =>
        Enumerable.Range(0, Count).Select(skin => MaterialFor(skin, stock, rifleName)).ToList();

    public static Material MaterialFor(int skin, Color stock, string rifleName)
    {
        if (TextureOf(skin) is not { } camo) return new Material(stock, rifleName + " plain");
        return new Material(Color.White, rifleName + " " + Names[skin].ToLowerInvariant())
        {
            MainTexture = camo,
            MainTextureScale = new Vector2(0.5f, 0.5f),
        };
    }

    private static Texture2D Named(Texture2D texture, string name)
    {
        texture.Name = name;
        return texture;
    }
}
