namespace Window.Tests;

/// <summary>One screenshot of the virtual display as raw RGB bytes, read the way a player looks: colours and where they are.</summary>
internal sealed class Frame(int width, int height, byte[] rgb)
{
    public int Width => width;
    public int Height => height;

    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>The bounding box of the pixels that match, or null when fewer than <paramref name="least"/> do.</summary>
    public (int Left, int Top, int Right, int Bottom)? Find(Func<(int R, int G, int B), bool> match, int least = 6,
        int left = 0, int top = 0, int right = int.MaxValue, int bottom = int.MaxValue)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1, count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(height, bottom); y++)
            for (int x = Math.Max(0, left); x < Math.Min(width, right); x++)
            {
                if (!match(At(x, y))) continue;
                count++;
                x0 = Math.Min(x0, x); y0 = Math.Min(y0, y); x1 = Math.Max(x1, x); y1 = Math.Max(y1, y);
            }
        return count >= least ? (x0, y0, x1, y1) : null;
    }

    /// <summary>Each patch of touching pixels that match (4-neighbours), as its box and its pixel count, within a rectangle.</summary>
    public List<(int Left, int Top, int Right, int Bottom, int Count)> Patches(Func<(int R, int G, int B), bool> match,
        int left, int top, int right, int bottom)
    {
        var patches = new List<(int, int, int, int, int)>();
        var taken = new bool[width * height];
        var queue = new Queue<(int X, int Y)>();
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                if (taken[y * width + x] || !match(At(x, y))) continue;
                int x0 = x, y0 = y, x1 = x, y1 = y, count = 0;
                taken[y * width + x] = true;
                queue.Enqueue((x, y));
                while (queue.TryDequeue(out var p))
                {
                    count++;
                    x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y); x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
                    foreach (var (nx, ny) in new[] { (p.X + 1, p.Y), (p.X - 1, p.Y), (p.X, p.Y + 1), (p.X, p.Y - 1) })
                    {
                        if (nx < left || ny < top || nx >= right || ny >= bottom || taken[ny * width + nx] || !match(At(nx, ny))) continue;
                        taken[ny * width + nx] = true;
                        queue.Enqueue((nx, ny));
                    }
                }
                patches.Add((x0, y0, x1, y1, count));
            }
        return patches;
    }

    /// <summary>Mean absolute difference of the two frames' channels over a rectangle, 0..255.</summary>
    public double DifferenceFrom(Frame other, int left, int top, int right, int bottom)
    {
        long sum = 0, n = 0;
        for (int y = top; y < bottom; y += 2)
            for (int x = left; x < right; x += 2)
            {
                var a = At(x, y);
                var b = other.At(x, y);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                n += 3;
            }
        return (double)sum / n;
    }

    /// <summary>How many pixels of a rectangle differ from the other frame's by more than <paramref name="threshold"/> in some channel.</summary>
    public int ChangedPixels(Frame other, int left, int top, int right, int bottom, int threshold = 80)
    {
        int n = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                var (a, b) = (At(x, y), other.At(x, y));
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) > threshold) n++;
            }
        return n;
    }
}
