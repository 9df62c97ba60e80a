using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.Rendering;

/// <summary>
/// The quality level's finish over the world, before the user interface: a vignette that darkens
/// the corners and a film grain that moves every frame. Both are one textured quad each, made
/// from our own noise the first time a level asks for them (the lowest, the first run's, never
/// does, and the splash should not wait for them).
/// </summary>
internal sealed class PictureFinish : IDisposable
{
    private const int VignetteSize = 256, GrainSize = 256;
    private Texture2D? vignetteTexture;
    private Texture2D? grainTexture;
    private readonly System.Random random = new(7);

    private Texture2D Vignette => vignetteTexture ??= MakeVignette();
    private Texture2D Grain => grainTexture ??= MakeGrain();

    private static Texture2D MakeVignette()
    {
        var vignette = Upload(VignetteSize, (x, y) =>
        {
            float dx = x / (VignetteSize - 1f) * 2 - 1, dy = y / (VignetteSize - 1f) * 2 - 1;
            float r = MathF.Sqrt(dx * dx + dy * dy) / MathF.Sqrt(2);
            float k = Math.Clamp((r - 0.45f) / 0.55f, 0, 1);
            return new Color(0, 0, 0, (int)(255 * k * k));
        });
        SetTextureFilter(vignette, TextureFilter.Bilinear);
        return vignette;
    }

    private static Texture2D MakeGrain()
    {
        var noise = new System.Random(11);
        var grain = Upload(GrainSize, (_, _) =>
        {
            int v = noise.Next(2) == 0 ? 0 : 255;
            return new Color(v, v, v, noise.Next(256));
        });
        SetTextureWrap(grain, TextureWrap.Repeat);
        return grain;
    }

    /// <summary>Whether this level's finish looks the same from frame to frame (its grain moves).</summary>
    public static bool IsStill(QualityProfile quality) => !(quality.GrainStrength > 0);

    public void Draw(QualityProfile quality, int width, int height)
    {
        if (quality.VignetteStrength > 0)
            DrawTexturePro(Vignette, new Rectangle(0, 0, VignetteSize, VignetteSize), new Rectangle(0, 0, width, height), default, 0,
                new Color(255, 255, 255, (int)(255 * quality.VignetteStrength)));
        if (quality.GrainStrength > 0)
        {
            var source = new Rectangle(random.Next(GrainSize), random.Next(GrainSize), width, height);
            DrawTexturePro(Grain, source, new Rectangle(0, 0, width, height), default, 0, new Color(255, 255, 255, (int)(255 * quality.GrainStrength)));
        }
    }

    private static Texture2D Upload(int size, Func<int, int, Color> paint)
    {
        var image = GenImageColor(size, size, new Color(0, 0, 0, 0));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                ImageDrawPixel(ref image, x, y, paint(x, y));
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        if (vignetteTexture is { } v) UnloadTexture(v);
        if (grainTexture is { } g) UnloadTexture(g);
    }
}
