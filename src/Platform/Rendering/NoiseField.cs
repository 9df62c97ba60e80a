namespace Platform.Rendering;

/// <summary>
/// Seeded value noise that tiles: lattice values repeat every <c>period</c> cells, so a texture
/// made from it wraps without a seam. Pure functions of (x, y, seed), so pictures repeat run to run.
/// </summary>
public static class NoiseField
{
    /// <summary>A well-mixed value in [0, 1) for an integer lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 13;
        h *= 0x5BD1E995u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise in [0, 1) at (x, y) in lattice units, repeating every <paramref name="period"/> cells.</summary>
    public static float Value(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Hash(Wrap(x0, period), Wrap(y0, period), seed);
        float b = Hash(Wrap(x0 + 1, period), Wrap(y0, period), seed);
        float c = Hash(Wrap(x0, period), Wrap(y0 + 1, period), seed);
        float d = Hash(Wrap(x0 + 1, period), Wrap(y0 + 1, period), seed);
        return Lerp(Lerp(a, b, sx), Lerp(c, d, sx), sy);
    }

    /// <summary>Sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; result in [0, 1).</summary>
    public static float Fractal(float x, float y, int period, int octaves, int seed)
    {
        float sum = 0, weight = 0, amplitude = 1;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, period, seed + o * 101) * amplitude;
            weight += amplitude;
            amplitude *= 0.5f;
            x *= 2; y *= 2; period *= 2;
        }
        return sum / weight;
    }

    private static int Wrap(int v, int period) => period <= 0 ? v : ((v % period) + period) % period;
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
