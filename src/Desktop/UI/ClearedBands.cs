using Platform.UI;

namespace Desktop.UI;

/// <summary>
/// Opaque black bands over the part of the window the world left cleared to black (all round a
/// scope's lens): painting them there again would shade half a million pixels that are black
/// already, so such a band is painted only where it meets the world's drawn rectangle, as long as
/// nothing the interface painted before it in the frame lies under it.
/// </summary>
internal sealed class ClearedBands
{
    private Rect? world;
    private Rect painted;
    private bool paintedAny;

    /// <summary>Starts a frame; <paramref name="worldDrawn"/> is where the world drew (whole pixels), black outside it, or null when that is not so.</summary>
    public void Begin(Rect? worldDrawn)
    {
        world = worldDrawn;
        paintedAny = false;
    }

    /// <summary>Whether <paramref name="item"/> is such a band; <paramref name="within"/> is then the part of it still to paint (maybe empty).</summary>
    public bool Narrows(in UIDrawItem item, out Rect within)
    {
        within = default;
        if (world is not { } drawn || !IsOpaqueBlack(item)) return false;
        var band = item.Rect.Intersect(item.Clip);
        if (paintedAny && Overlap(painted, band)) return false;
        within = band.Intersect(drawn);
        return true;
    }

    /// <summary>Notes what an item covered, painted or not.</summary>
    public void Painted(in UIDrawItem item)
    {
        var r = item.Rect.Intersect(item.Clip);
        if (r.Width <= 0 || r.Height <= 0) return;
        painted = paintedAny ? Union(painted, r) : r;
        paintedAny = true;
    }

    private static bool IsOpaqueBlack(in UIDrawItem item) =>
        item.Graphic is Image { sprite: null, panel: null, fillMethod: FillMethod.None } image
        && image.color == Platform.Rendering.Color.Black && item.Alpha >= 1
        // A widget's graphic takes the widget's state tint.
        && image.GetComponentInParent<Selectable>() is null;

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    private static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.XMax, b.XMax) - x0, MathF.Max(a.YMax, b.YMax) - y0);
    }
}
