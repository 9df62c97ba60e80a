namespace Platform.UI;

/// <summary>
/// The part of the screen the interface leaves the world visible in. The world is drawn before
/// every canvas, so where an opaque plain rectangle lies (the black all round a scope's lens) its
/// pixels are never seen, and the world need not be drawn there. Only bands that cut off a whole
/// side of what is left count: the result stays one rectangle, the scissor a renderer can use.
/// </summary>
public static class UncoveredArea
{
    /// <summary>The smallest rectangle of the <paramref name="width"/> × <paramref name="height"/> screen holding every pixel the opaque bands among <paramref name="items"/> leave uncovered.</summary>
    public static Rect Of(IReadOnlyList<UIDrawItem> items, float width, float height)
    {
        var open = new Rect(0, 0, width, height);
        // A band may only reach a side once others have cut it back (the top band of a lens spans
        // the lens's width, not the screen's), so cut until nothing changes.
        for (bool cut = true; cut && open.Width > 0 && open.Height > 0;)
        {
            cut = false;
            for (int i = 0; i < items.Count; i++)
                if (Hides(items[i]) is { } band && CutBy(ref open, band)) cut = true;
        }
        return open.Width > 0 && open.Height > 0 ? open : new Rect(0, 0, 0, 0);
    }

    /// <summary>The screen area an item paints fully opaque, or null when it lets anything through.</summary>
    private static Rect? Hides(in UIDrawItem item)
    {
        if (item.Graphic is not Image { sprite: null, panel: null, fillMethod: FillMethod.None } image) return null;
        if (image.color.A < 1 || item.Alpha < 1) return null;
        // A widget's graphic takes the widget's state tint, which may fade it.
        if (image.GetComponentInParent<Selectable>() is not null) return null;
        return item.Rect.Intersect(item.Clip);
    }

    /// <summary>Shrinks <paramref name="open"/> when <paramref name="band"/> covers its whole height or width from one side.</summary>
    private static bool CutBy(ref Rect open, Rect band)
    {
        bool spansHeight = band.Y <= open.Y && band.YMax >= open.YMax;
        bool spansWidth = band.X <= open.X && band.XMax >= open.XMax;
        float x0 = open.X, y0 = open.Y, x1 = open.XMax, y1 = open.YMax;
        if (spansHeight && band.X <= x0 && band.XMax > x0) x0 = band.XMax;
        else if (spansHeight && band.XMax >= x1 && band.X < x1) x1 = band.X;
        else if (spansWidth && band.Y <= y0 && band.YMax > y0) y0 = band.YMax;
        else if (spansWidth && band.YMax >= y1 && band.Y < y1) y1 = band.Y;
        else return false;
        open = new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        return true;
    }
}
