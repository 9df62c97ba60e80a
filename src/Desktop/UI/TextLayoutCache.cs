namespace Desktop.UI;

/// <summary>
/// Layouts by what they depend on (the text, the font, its size and spacing, wrapping and the box
/// width), so text drawn every frame is wrapped and measured only when one of those changes.
/// Layouts not drawn for a while are let go and refilled for new text, so a read-out that changes
/// every second settles on a few layouts it reuses.
/// </summary>
internal sealed class TextLayoutCache
{
    /// <summary>Frames a layout may go undrawn before it is let go.</summary>
    public const int KeepFrames = 300;

    public readonly record struct Key(string Text, Raylib_cs.Font Font, float Size, float Spacing, bool Wrap, float BoxWidth)
    {
        public bool Equals(Key other) =>
            Font.Texture.Id == other.Font.Texture.Id && Font.BaseSize == other.Font.BaseSize && Size == other.Size && Spacing == other.Spacing
            && Wrap == other.Wrap && BoxWidth == other.BoxWidth && string.Equals(Text, other.Text, StringComparison.Ordinal);

        public override int GetHashCode() => HashCode.Combine(Text, Font.Texture.Id, Size, Spacing, Wrap, BoxWidth);
    }

    private readonly Dictionary<Key, TextLayout> layouts = new();
    private readonly Stack<TextLayout> spare = new();
    private readonly List<Key> stale = new();
    private int frame;

    /// <summary>Layouts held now.</summary>
    public int Count => layouts.Count;

    /// <summary>The layout for <paramref name="key"/>; on a miss a spare one is handed to <paramref name="fill"/> (cleared).</summary>
    public TextLayout Get(in Key key, Action<TextLayout, Key> fill)
    {
        if (!layouts.TryGetValue(key, out var layout))
        {
            layout = spare.Count > 0 ? spare.Pop() : new TextLayout();
            layout.Clear();
            fill(layout, key);
            layouts[key] = layout;
        }
        layout.LastUsedFrame = frame;
        return layout;
    }

    /// <summary>Call once a frame: counts frames and lets go of layouts not drawn for <see cref="KeepFrames"/>.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % KeepFrames != 0) return;
        foreach (var (key, layout) in layouts)
            if (frame - layout.LastUsedFrame > KeepFrames) stale.Add(key);
        foreach (var key in stale)
        {
            spare.Push(layouts[key]);
            layouts.Remove(key);
        }
        stale.Clear();
    }
}
