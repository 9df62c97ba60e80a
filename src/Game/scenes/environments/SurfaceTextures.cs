using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>
/// The procedural textures of the world, made once per process on first use (the scene's loading
/// work touches them all, so a load pays for them before the scene opens). Never changed after creation.
/// </summary>
internal static class SurfaceTextures
{
    private static readonly Lazy<Texture2D> asphalt = new(() => ProceduralTextures.Noise(128, Grey(0.19f), Grey(0.27f), cells: 16, seed: 11));
    private static readonly Lazy<Texture2D> pavement = new(() => ProceduralTextures.Noise(128, Grey(0.58f), Grey(0.70f), cells: 8, seed: 12));
    private static readonly Lazy<Texture2D> grass = new(() => ProceduralTextures.Noise(128, new Color(0.20f, 0.36f, 0.13f), new Color(0.36f, 0.52f, 0.20f), cells: 12, seed: 13));
    private static readonly Lazy<Texture2D> sand = new(() => ProceduralTextures.Noise(128, new Color(0.72f, 0.58f, 0.40f), new Color(0.86f, 0.74f, 0.54f), cells: 10, seed: 14));
    private static readonly Lazy<Texture2D> water = new(() => ProceduralTextures.Noise(128, new Color(0.10f, 0.24f, 0.32f), new Color(0.20f, 0.38f, 0.46f), cells: 6, seed: 15));
    private static readonly Lazy<Texture2D> concrete = new(() => ProceduralTextures.Noise(64, Grey(0.62f), Grey(0.74f), cells: 6, seed: 16));
    private static readonly Lazy<Texture2D> awning = new(() => ProceduralTextures.Stripes(64, Color.White, Grey(0.86f), 4));
    private static readonly Lazy<Texture2D>[] facades =
    [
        Facade(new Color(0.90f, 0.86f, 0.78f), seed: 21),
        Facade(new Color(0.86f, 0.74f, 0.58f), seed: 22),
        Facade(new Color(0.70f, 0.72f, 0.74f), seed: 23),
        Facade(new Color(0.76f, 0.56f, 0.46f), seed: 24),
    ];

    public static Texture2D Asphalt => asphalt.Value;
    public static Texture2D Pavement => pavement.Value;
    public static Texture2D Grass => grass.Value;
    public static Texture2D Sand => sand.Value;
    public static Texture2D Water => water.Value;
    public static Texture2D Concrete => concrete.Value;
    public static Texture2D Awning => awning.Value;

    /// <summary>A facade tile of 4 × 4 windows, in one of four wall tones.</summary>
    public static Texture2D FacadeOf(FacadeStyle style) => facades[(int)style].Value;

    /// <summary>Makes every texture now; yields the fraction done after each.</summary>
    public static IEnumerable<float> Prepare()
    {
        Lazy<Texture2D>[] all = [asphalt, pavement, grass, sand, water, concrete, awning, .. facades];
        for (int i = 0; i < all.Length; i++)
        {
            _ = all[i].Value;
            yield return (i + 1f) / all.Length;
        }
    }

    private static Lazy<Texture2D> Facade(Color wall, int seed) =>
        new(() => ProceduralTextures.WindowGrid(256, 256, wall, new Color(0.16f, 0.22f, 0.30f), 4, 4, seed));

    private static Color Grey(float v) => new(v, v, v);
}
