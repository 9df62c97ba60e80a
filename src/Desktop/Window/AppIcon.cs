using System.Numerics;

namespace Desktop.Window;

/// <summary>
/// The game's icon, drawn here pixel by pixel: the splash's amber scope reticle (a ring, four ticks
/// and a centre dot, in the proportions of the interface's crosshair) on a dark navy tile with round
/// corners. The window shows it, and the packages carry it as PNG files and in the Windows program.
/// Each pixel averages 4×4 samples, so edges are smooth at any size.
/// </summary>
internal static class AppIcon
{
    private const int Samples = 4;
    private const float TileInset = 0.03f, TileRadius = 0.2f, Border = 0.012f, ReticleScale = 0.78f;

    private static readonly Vector4 TileTop = Rgb(24, 30, 46), TileBottom = Rgb(9, 12, 20);
    private static readonly Vector4 BorderTint = new(1, 1, 1, 0.1f);
    private static readonly Vector4 Amber = Rgb(255, 190, 70);

    /// <summary>The icon at <paramref name="size"/>×<paramref name="size"/>, as rows of 8-bit RGBA pixels from the top.</summary>
    public static byte[] Rgba(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero; // premultiplied
                for (int sy = 0; sy < Samples; sy++)
                    for (int sx = 0; sx < Samples; sx++)
                        sum += Sample(new Vector2((x + (sx + 0.5f) / Samples) / size, (y + (sy + 0.5f) / Samples) / size));
                Store(pixels, (y * size + x) * 4, sum / (Samples * Samples));
            }
        return pixels;
    }

    /// <summary>The premultiplied colour at <paramref name="p"/> (0..1 across, 0..1 down).</summary>
    private static Vector4 Sample(Vector2 p)
    {
        float tile = RoundedBox(p - new Vector2(0.5f), new Vector2(0.5f - TileInset), TileRadius);
        if (tile > 0) return Vector4.Zero;
        var colour = Vector4.Lerp(TileTop, TileBottom, p.Y);
        if (tile > -Border) colour = Over(BorderTint, colour);
        if (OnReticle(new Vector2(0.5f) + (p - new Vector2(0.5f)) / ReticleScale)) colour = Amber;
        return new Vector4(colour.X * colour.W, colour.Y * colour.W, colour.Z * colour.W, colour.W);
    }

    // The interface's crosshair in a unit square.
    private static bool OnReticle(Vector2 q)
    {
        float r = Vector2.Distance(q, new Vector2(0.5f));
        if (r is >= 0.27f and <= 0.34f || r <= 0.06f) return true;
        const float half = 0.035f, near = 0.04f, far = 0.24f;
        bool across = MathF.Abs(q.Y - 0.5f) <= half, along = MathF.Abs(q.X - 0.5f) <= half;
        return along && (q.Y is >= near and <= far || q.Y is >= 1 - far and <= 1 - near)
            || across && (q.X is >= near and <= far || q.X is >= 1 - far and <= 1 - near);
    }

    // Signed distance to a box of half-size b with corners rounded by r (negative inside).
    private static float RoundedBox(Vector2 p, Vector2 b, float r)
    {
        var q = Vector2.Abs(p) - b + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    }

    private static Vector4 Over(Vector4 top, Vector4 under)
    {
        var c = Vector4.Lerp(under, top, top.W);
        c.W = under.W;
        return c;
    }

    private static void Store(byte[] pixels, int at, Vector4 premultiplied)
    {
        float a = premultiplied.W;
        pixels[at + 3] = ToByte(a);
        if (a <= 0) return;
        pixels[at] = ToByte(premultiplied.X / a);
        pixels[at + 1] = ToByte(premultiplied.Y / a);
        pixels[at + 2] = ToByte(premultiplied.Z / a);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    private static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1);
}
