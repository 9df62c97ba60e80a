/*
 * Loads a screenshot from disk and answers questions about its colours and brightness, with every
 * pixel read going through At. The pixels live in native memory, so a picture must be disposed
 * after its last read.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Window.Tests;

/// <summary>A PNG loaded through raylib (which needs no window for images), read as 0..1 colours.</summary>
internal sealed class Picture : IDisposable
{
    private Image image;

    public Picture(string path)
    {
        Assert.True(File.Exists(path), $"No screenshot at {path}.");
        image = LoadImage(path);
        Assert.True(image.Width > 0, $"{path} is not a picture raylib can read.");
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public (float R, float G, float B) At(float x, float y)
    {
        // Rounds to the nearest pixel, then clamps, so a point outside reads the edge: in a
        // 1280-wide picture x 1279.6 rounds to 1280 and reads column 1279.
        var c = GetImageColor(image, Math.Clamp((int)MathF.Round(x), 0, Width - 1), Math.Clamp((int)MathF.Round(y), 0, Height - 1));
        return (c.R / 255f, c.G / 255f, c.B / 255f);
    }

    public static float Luma((float R, float G, float B) c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>The brightest and the darkest luma in a rectangle (pixels).</summary>
    public (float Min, float Max) LumaRange(float x, float y, float width, float height)
    {
        // Starts inverted so the first pixel sets both; a rectangle that covers no pixel returns
        // (1, 0).
        float min = 1, max = 0;
        for (int py = (int)y; py < (int)(y + height); py++)
            for (int px = (int)x; px < (int)(x + width); px++)
            {
                float l = Luma(At(px, py));
                min = MathF.Min(min, l);
                max = MathF.Max(max, l);
            }
        return (min, max);
    }

    public void Dispose() => UnloadImage(image);
}
