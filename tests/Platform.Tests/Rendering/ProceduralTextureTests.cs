/*
 * Checks generated textures by reading their pixels back: the range, repeatability and seamless
 * wrap of noise, the alpha of window glass, the palette of camouflage and the rhythm of stripes.
 * Each test makes its own textures and needs no engine host.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public sealed class ProceduralTextureTests
{
    [Fact]
    public void Noise_stays_between_its_colours_repeats_from_its_seed_and_tiles()
    {
        var dark = Color.FromBytes(20, 30, 40);
        var light = Color.FromBytes(200, 210, 220);
        var a = ProceduralTextures.Noise(64, dark, light, cells: 4, seed: 3);
        var b = ProceduralTextures.Noise(64, dark, light, cells: 4, seed: 3);
        var c = ProceduralTextures.Noise(64, dark, light, cells: 4, seed: 4);
        Assert.Equal(a.Pixels, b.Pixels);
        Assert.NotEqual(a.Pixels, c.Pixels);
        // Pixels holds four bytes for each pixel, so i * 4 is the red one, which runs from 20 in
        // the dark colour to 200 in the light.
        Assert.All(Enumerable.Range(0, 64 * 64), i => Assert.InRange(a.Pixels[i * 4], (byte)20, (byte)200));
        for (int y = 0; y < 64; y++)
        {
            // Columns 63 and 0 become neighbours when the texture repeats; a step of 0.05 is about
            // 13 of 255 levels.
            float seam = MathF.Abs(a.GetPixel(63, y).R - a.GetPixel(0, y).R);
            Assert.True(seam < 0.05f, $"Row {y} jumps by {seam} across the wrap: the texture does not tile.");
        }
        Assert.Equal(TextureWrapMode.Repeat, a.Wrap);
    }

    [Fact]
    public void Window_grid_marks_glass_in_alpha()
    {
        var t = ProceduralTextures.WindowGrid(128, 128, Color.FromBytes(230, 210, 180), Color.FromBytes(50, 60, 80), 2, 2);
        Assert.Equal(1f, t.GetPixel(2, 2).A, 2);            // wall at the cell's corner
        Assert.Equal(0.5f, t.GetPixel(16, 24).A, 2);        // inside the first window
    }

    [Fact]
    public void Camo_uses_only_its_palette()
    {
        Color[] palette = [Color.FromBytes(60, 70, 40), Color.FromBytes(110, 100, 70), Color.FromBytes(30, 30, 25)];
        var t = ProceduralTextures.Camo(64, palette);
        var used = Enumerable.Range(0, 64 * 64).Select(i => t.GetPixel(i % 64, i / 64)).Distinct().ToList();
        Assert.All(used, c => Assert.Contains(c, palette));
        Assert.True(used.Count > 1, "A camouflage of one colour is no camouflage.");
    }

    [Fact]
    public void Stripes_alternate()
    {
        var t = ProceduralTextures.Stripes(64, Color.Black, Color.White, stripeCount: 4);
        // Black returns after 16 pixels, so a stripeCount of 4 over 64 pixels means four pairs of
        // 8 black and 8 white.
        Assert.Equal(Color.Black, t.GetPixel(0, 10));
        Assert.Equal(Color.White, t.GetPixel(8, 10));
        Assert.Equal(Color.Black, t.GetPixel(16, 10));
    }
}
