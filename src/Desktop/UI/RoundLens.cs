using Platform.UI;

namespace Desktop.UI;

/// <summary>
/// A lens picture painted round its opening only. The world leaves the window black outside the
/// opening (see <see cref="Rendering.OpeningDepth"/>) and the lens picture is opaque black there,
/// so it need not be painted there, nor inside where it is clear; a picture of the same place
/// under it (the lens's grain) is hidden outside the opening and is painted inside it only. This
/// holds only while nothing else painted before the lens reaches outside the opening within the
/// lens's square: then every picture is painted whole.
/// </summary>
internal sealed class RoundLens
{
    private RoundOpening.Circle? opening;
    private Rect lens;

    /// <summary>Starts a frame: the opening of the world just drawn (black outside it), if any.</summary>
    public void Begin(IReadOnlyList<UIDrawItem> items, RoundOpening.Circle? worldOpening)
    {
        opening = worldOpening is { } o && o.Item < items.Count && Fits(items, o) ? o : null;
        if (opening is { } found) lens = items[found.Item].Rect;
    }

    /// <summary>Whether item <paramref name="index"/> is painted round the opening, and between which radii.</summary>
    public bool Rounds(IReadOnlyList<UIDrawItem> items, int index, out RoundOpening.Circle circle, out float inner)
    {
        circle = default;
        inner = 0;
        if (opening is not { } o || index > o.Item) return false;
        circle = o;
        if (index == o.Item)
        {
            inner = o.ClearRadius;
            return true;
        }
        return SamePicturePlace(items[index], lens);
    }

    private static bool Fits(IReadOnlyList<UIDrawItem> items, in RoundOpening.Circle o)
    {
        var lens = items[o.Item].Rect;
        // The painted polygon must stay inside the lens's square.
        if (Rendering.OpeningDepth.PolygonRadius(o.Radius) > lens.Width / 2) return false;
        for (int i = 0; i < o.Item; i++)
        {
            var r = items[i].Rect.Intersect(items[i].Clip).Intersect(lens);
            if (r.Width <= 0 || r.Height <= 0 || SamePicturePlace(items[i], lens) || Inside(r, o)) continue;
            return false;
        }
        return true;
    }

    /// <summary>A plain textured image in exactly the lens's square.</summary>
    private static bool SamePicturePlace(in UIDrawItem item, Rect lens) =>
        item.Graphic is Image { fillMethod: FillMethod.None, sprite.Texture: not null } image
        && image.GetComponentInParent<Selectable>() is null && item.Clip.Intersect(item.Rect) == item.Rect
        && MathF.Abs(item.Rect.X - lens.X) < 0.5f && MathF.Abs(item.Rect.Y - lens.Y) < 0.5f
        && MathF.Abs(item.Rect.Width - lens.Width) < 0.5f && MathF.Abs(item.Rect.Height - lens.Height) < 0.5f;

    private static bool Inside(Rect r, in RoundOpening.Circle o)
    {
        float dx = MathF.Max(MathF.Abs(r.X - o.Centre.X), MathF.Abs(r.XMax - o.Centre.X));
        float dy = MathF.Max(MathF.Abs(r.Y - o.Centre.Y), MathF.Abs(r.YMax - o.Centre.Y));
        return dx * dx + dy * dy <= o.Radius * o.Radius;
    }
}
