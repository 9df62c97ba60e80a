using Platform.Rendering;

namespace Game.Scenes.Rig;

/// <summary>
/// The scope's pictures, made in code: the lens mask (black outside a circular lens, a thin metal
/// ring lit from the top left, a light vignette and the tube's shadow inside the rim) and frames
/// of film grain (faint light and dark specks, a fresh pattern each frame).
/// </summary>
public static class ScopeTextures
{
    /// <summary>The lens's radius as a share of the mask's half-size; the ring sits just outside it.</summary>
    public const float LensShare = 0.955f;

    /// <summary>The ring's width as a share of the lens radius.</summary>
    public const float RingShare = 0.022f;

    public static Texture2D LensMask(int size = 1024)
    {
        var t = new Texture2D(size, size, "scope lens mask");
        float half = size / 2f;
        float radius = half * LensShare;
        float pixel = 1f / radius;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / radius, dy = (y + 0.5f - half) / radius;
                t.SetPixel(x, y, MaskAt(dx, dy, pixel));
            }
        t.Apply();
        return t;
    }

    /// <summary>The mask at a point in lens radii from the centre (y down); <paramref name="pixel"/> is one texel in lens radii.</summary>
    public static Color MaskAt(float dx, float dy, float pixel)
    {
        float r = MathF.Sqrt(dx * dx + dy * dy);
        float shade = 1 - (1 - 0.28f * SmoothStep(0.45f, 1f, r)) * (1 - 0.55f * SmoothStep(0.9f, 1f, r));
        var inside = Color.Black.WithAlpha(shade);
        float ringOuter = 1 + RingShare;
        float inRing = Coverage(r - 1, pixel) * (1 - Coverage(r - ringOuter, pixel));
        float outside = Coverage(r - ringOuter, pixel);
        // The ring is lit from the top left: brighter where its outward normal faces there.
        float facing = r > 1e-6f ? (-dx - dy) / (r * 1.41421356f) : 0;
        var ring = Color.Lerp(Color.FromBytes(26, 27, 30), Color.FromBytes(122, 124, 130), facing * 0.5f + 0.5f);
        var c = Color.Lerp(inside, ring, inRing);
        return Color.Lerp(c, Color.Black, outside);
    }

    /// <summary>A frame of film grain: each texel a faint light or dark speck around clear.</summary>
    public static Texture2D Grain(int size, int seed)
    {
        var t = new Texture2D(size, size, "film grain " + seed) { Filter = FilterMode.Point, Wrap = TextureWrapMode.Repeat };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float v = (NoiseField.Hash(x, y, seed) + NoiseField.Hash(x * 7 + 3, y * 5 + 1, seed + 17)) * 0.5f - 0.5f;
                t.SetPixel(x, y, v >= 0 ? Color.White.WithAlpha(v * 0.2f) : Color.Black.WithAlpha(-v * 0.24f));
            }
        t.Apply();
        return t;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>How much of a texel lies past an edge at signed distance <paramref name="d"/> (antialiasing over one texel).</summary>
    private static float Coverage(float d, float pixel) => Math.Clamp(d / pixel + 0.5f, 0f, 1f);
}
