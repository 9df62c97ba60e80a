using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// What the interface showed at the last frame drawn, kept so a window can tell whether this
/// frame's interface would look the same: every draw item's place, clip, scale and opacity, what its
/// graphic draws (text and its style, sprite and the version of its texture, colour, fill, panel),
/// the state of the widget it belongs to (tint, hover, a field's caret), and the overlay's items.
/// A camera's picture (a raw image) is drawn anew every frame, so an interface holding one never
/// looks the same. Two lists are kept and swapped, so steady frames allocate nothing.
/// </summary>
public sealed class DrawnPicture
{
    private List<Entry> shown = new(), next = new();
    private readonly List<OverlayItem> shownOverlay = new();
    private bool valid;

    /// <summary>Forgets the picture: the next comparison says it changed.</summary>
    public void Forget() => valid = false;

    /// <summary>
    /// Takes this frame's interface as the one shown; true when it looks exactly as the last one taken
    /// (never for the first, after <see cref="Forget"/>, or when a camera's picture is in it).
    /// </summary>
    public bool TakeAndCompare(IReadOnlyList<UIDrawItem> items, IReadOnlyList<OverlayItem> overlay)
    {
        next.Clear();
        bool live = false;
        for (int i = 0; i < items.Count; i++)
        {
            live |= items[i].Graphic is RawImage;
            next.Add(Entry.Of(items[i]));
        }
        bool same = valid && !live && SameEntries() && SameOverlay(overlay);
        (shown, next) = (next, shown);
        shownOverlay.Clear();
        for (int i = 0; i < overlay.Count; i++) shownOverlay.Add(overlay[i]);
        valid = true;
        return same;
    }

    private bool SameEntries()
    {
        if (next.Count != shown.Count) return false;
        for (int i = 0; i < next.Count; i++)
            if (!next[i].Equals(shown[i])) return false;
        return true;
    }

    private bool SameOverlay(IReadOnlyList<OverlayItem> overlay)
    {
        if (overlay.Count != shownOverlay.Count) return false;
        for (int i = 0; i < overlay.Count; i++)
            if (!overlay[i].Equals(shownOverlay[i])) return false;
        return true;
    }

    /// <summary>One draw item as it looked: the graphic's own fields in <see cref="Look"/>, its widget's in <see cref="Owner"/>.</summary>
    private readonly record struct Entry(Graphic Graphic, Rect Rect, Rect Clip, float Scale, float Alpha, Look Look, OwnerLook Owner)
    {
        public static Entry Of(in UIDrawItem item) =>
            new(item.Graphic, item.Rect, item.Clip, item.Scale, item.Alpha, Look.Of(item.Graphic), OwnerLook.Of(item.Graphic));
    }

    /// <summary>The fields of an image or a text that change how it is drawn (the text's string by value).</summary>
    private readonly record struct Look(Color Color, object? Shape, int TextureVersion, object? Style, string? Text, int Size, int Flags, float A, float B)
    {
        public static Look Of(Graphic g) => g switch
        {
            Image i => new(i.color, i.sprite, i.sprite?.Texture?.Version ?? 0, i.panel, null, (int)i.fillMethod,
                (int)i.fillOrigin | (i.fillClockwise ? 4 : 0) | (i.preserveAspect ? 8 : 0), i.fillAmount, i.fillStartDegrees),
            Text t => new(t.color, t.font, 0, null, t.text, t.fontSize,
                (int)t.alignment | (t.bold ? 1 << 8 : 0) | (t.wordWrap ? 1 << 9 : 0) | (t.shadow ? 1 << 10 : 0), t.letterSpacing, 0),
            _ => new(g.color, null, 0, null, null, 0, 0, 0, 0),
        };
    }

    /// <summary>The state of the widget a graphic belongs to, and of the input field whose text it is.</summary>
    private readonly record struct OwnerLook(bool Enabled, SelectionState State, Color Tint, int Caret, bool CaretShown)
    {
        public static OwnerLook Of(Graphic g)
        {
            var owner = g.GetComponentInParent<Selectable>();
            var field = g is Text ? g.GetComponentInParent<InputField>() : null;
            return new(owner?.Enabled ?? false, owner?.State ?? SelectionState.Normal, owner?.CurrentTint ?? Color.White,
                field?.caretPosition ?? 0, field?.CaretVisible ?? false);
        }
    }
}
