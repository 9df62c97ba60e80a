namespace Platform.Rendering;

/// <summary>
/// Textures made in code, so the game ships no pictures: noise for ground and walls, stripes for
/// awnings and road marks, window grids for facades, camouflage for rifle skins. Each one tiles.
/// </summary>
public static class ProceduralTextures
{
    /// <summary>Fractal noise between two colours; <paramref name="cells"/> is the coarsest feature count across.</summary>
    public static Texture2D Noise(int size, Color dark, Color light, int cells = 8, int seed = 1, int octaves = 4)
    {
        var t = Tiling(size, size, "noise");
        float k = (float)cells / size;
        Paint(t, (x, y) => Color.Lerp(dark, light, NoiseField.Fractal(x * k, y * k, cells, octaves, seed)));
        return t;
    }

    /// <summary>Bands of two colours; vertical bands when <paramref name="vertical"/>, else horizontal.</summary>
    public static Texture2D Stripes(int size, Color a, Color b, int stripeCount, bool vertical = true)
    {
        if (stripeCount <= 0) throw new ArgumentOutOfRangeException(nameof(stripeCount), "At least one stripe.");
        var t = Tiling(size, size, "stripes");
        Paint(t, (x, y) => ((vertical ? x : y) * stripeCount * 2 / size) % 2 == 0 ? a : b);
        return t;
    }

    /// <summary>
    /// A facade tile of <paramref name="columns"/> × <paramref name="rows"/> windows in a wall with
    /// faint stains; each window is dark, lit or half blind by a seeded choice, with a sill below.
    /// The texture's alpha is 1 on wall and 0.5 on glass, so a shader can tell them apart.
    /// </summary>
    public static Texture2D WindowGrid(int width, int height, Color wall, Color glass, int columns, int rows, int seed = 7)
    {
        if (columns <= 0 || rows <= 0) throw new ArgumentOutOfRangeException(nameof(columns), "A window grid needs at least one window.");
        var t = Tiling(width, height, "window-grid");
        float cellW = (float)width / columns, cellH = (float)height / rows;
        var lit = Color.Lerp(glass, new Color(1f, 0.85f, 0.55f), 0.7f);
        var sill = wall * 0.8f;
        Paint(t, (x, y) =>
        {
            int cx = (int)(x / cellW), cy = (int)(y / cellH);
            float u = x / cellW - cx, v = y / cellH - cy;
            float stain = NoiseField.Fractal(x * 6f / width, y * 6f / height, 6, 3, seed);
            var wallHere = Color.Lerp(wall * 0.86f, wall, stain).WithAlpha(1);
            bool inWindow = u > 0.22f && u < 0.78f && v > 0.18f && v < 0.72f;
            if (!inWindow) return v >= 0.72f && v < 0.79f && u > 0.18f && u < 0.82f ? sill.WithAlpha(1) : wallHere;
            float pick = NoiseField.Hash(cx, cy, seed);
            var pane = pick < 0.18f ? lit : pick < 0.45f && v < 0.42f ? Color.Lerp(glass, wall, 0.55f) : glass;
            bool frame = MathF.Abs(u - 0.5f) < 0.015f || MathF.Abs(v - 0.45f) < 0.02f;
            return (frame ? wall * 0.7f : pane).WithAlpha(0.5f);
        });
        return t;
    }

    /// <summary>Blotchy camouflage from a palette: each layer of noise above a threshold paints the next colour.</summary>
    public static Texture2D Camo(int size, IReadOnlyList<Color> palette, int cells = 4, int seed = 3)
    {
        if (palette.Count == 0) throw new ArgumentException("A camouflage needs at least one colour.", nameof(palette));
        var t = Tiling(size, size, "camo");
        float k = (float)cells / size;
        Paint(t, (x, y) =>
        {
            var c = palette[0];
            for (int i = 1; i < palette.Count; i++)
                if (NoiseField.Fractal(x * k, y * k, cells, 3, seed + i * 977) > 0.55f) c = palette[i];
            return c;
        });
        return t;
    }

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Texture2D Gradient(int width, int height, Color top, Color bottom)
    {
        var t = new Texture2D(width, height, "gradient");
        Paint(t, (_, y) => Color.Lerp(top, bottom, height == 1 ? 0 : (float)y / (height - 1)));
        return t;
    }

    /// <summary>A repeating, mipmapped texture: the generators' pictures cover walls and ground many times over.</summary>
    private static Texture2D Tiling(int width, int height, string name) =>
        new(width, height, name) { Wrap = TextureWrapMode.Repeat, MipMaps = true, Filter = FilterMode.Trilinear };

    private static void Paint(Texture2D t, Func<int, int, Color> colorAt)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, colorAt(x, y));
        t.Apply();
    }
}
