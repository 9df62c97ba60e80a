using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Desktop.UI;

/// <summary>
/// Lays out and draws text in a rectangle: wrapped at spaces when asked, aligned by
/// <see cref="TextAnchor"/>, every line placed at whole pixels with the atlas of its exact size.
/// Middle alignment centres on the capital letters rather than the glyph box, which reads as centred.
/// </summary>
internal sealed unsafe class TextPainter
{
    private const float LineHeightFactor = 1.28f;
    private const float CapCentreLift = 0.06f;
    private static readonly Raylib_cs.Color ShadowColor = new(0, 0, 0, 110);

    private readonly FontLibrary fonts;
    private readonly TextLayoutCache layouts = new();
    private readonly Action<TextLayout, TextLayoutCache.Key> fillLayout;
    private byte[] scratch = new byte[256];

    public TextPainter(FontLibrary fonts)
    {
        this.fonts = fonts;
        fillLayout = FillLayout;
    }

    /// <summary>How one piece of text is to be drawn.</summary>
    public readonly record struct Style(int PixelSize, bool Bold, TextAnchor Alignment, bool Wrap, float SpacingPixels, Platform.Rendering.Color Color, bool Shadow, string? Family = null);

    public float Width(string text, in Style style)
    {
        var font = fonts.Get(style.PixelSize, style.Bold, style.Family, text);
        return Measure(font, text, style.PixelSize, Spacing(font, style));
    }

    public void Draw(string text, Platform.UI.Rect rect, in Style style, float scrollX = 0)
    {
        if (text.Length == 0 || style.Color.A <= 0) return;
        var font = fonts.Get(style.PixelSize, style.Bold, style.Family, text);
        float size = style.PixelSize, spacing = Spacing(font, style);
        var layout = layouts.Get(new TextLayoutCache.Key(text, font, size, spacing, style.Wrap, style.Wrap ? rect.Width : 0), fillLayout);
        float lineHeight = MathF.Round(size * LineHeightFactor);
        float block = (layout.Count - 1) * lineHeight + size;
        float top = Vertical(style.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - block) * 0.5f - size * CapCentreLift,
            _ => rect.YMax - block,
        };
        var color = Rendering.Convert.ToRaylib(style.Color);
        var shadow = ShadowColor with { A = (byte)(ShadowColor.A * style.Color.A) };
        for (int i = 0; i < layout.Count; i++)
        {
            if (layout.IsEmpty(i)) continue;
            float width = layout.Width(i);
            float left = Horizontal(style.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            } - scrollX;
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * lineHeight));
            fixed (byte* utf8 = layout.Utf8(i))
            {
                if (style.Shadow) DrawTextEx(font, (sbyte*)utf8, at + Vector2.One, size, spacing, shadow);
                DrawTextEx(font, (sbyte*)utf8, at, size, spacing, color);
            }
        }
    }

    /// <summary>Call once a frame after drawing, so layouts no longer drawn are let go.</summary>
    public void EndFrame() => layouts.EndFrame();

    /// <summary>
    /// Breaks and measures text for the cache (only when its text, font, size or box changes). Text
    /// of one line that fits its box (most read-outs) is measured through a kept buffer and takes no
    /// new memory; only text that must wrap is split into new strings.
    /// </summary>
    private void FillLayout(TextLayout layout, TextLayoutCache.Key key)
    {
        var font = key.Font;
        bool oneLine = !key.Text.Contains('\n');
        float whole = oneLine ? Measure(font, key.Text, key.Size, key.Spacing) : 0;
        if (!key.Wrap || (oneLine && whole <= key.BoxWidth))
        {
            if (oneLine) layout.Add(key.Text, whole);
            else
            {
                var joined = key.Text.Replace('\n', ' ');
                layout.Add(joined, Measure(font, joined, key.Size, key.Spacing));
            }
            return;
        }
        Wrap(layout, key);
    }

    /// <summary>
    /// Text that must wrap, in a method of its own: a lambda's captured variables are put in a new
    /// object on entry to the method that declares them, so in the caller every refill (a countdown
    /// each second) paid for it.
    /// </summary>
    private void Wrap(TextLayout layout, TextLayoutCache.Key key)
    {
        var font = key.Font;
        foreach (var line in TextLines.Wrap(key.Text, key.BoxWidth, s => Measure(font, s, key.Size, key.Spacing)))
            layout.Add(line, line.Length == 0 ? 0 : Measure(font, line, key.Size, key.Spacing));
    }

    /// <summary>The width of <paramref name="text"/>, encoded for raylib into a kept buffer.</summary>
    private float Measure(Raylib_cs.Font font, string text, float size, float spacing)
    {
        int bytes = System.Text.Encoding.UTF8.GetByteCount(text) + 1;
        if (scratch.Length < bytes) scratch = new byte[Math.Max(bytes, scratch.Length * 2)];
        scratch[System.Text.Encoding.UTF8.GetBytes(text, scratch)] = 0;
        fixed (byte* utf8 = scratch) return MeasureTextEx(font, (sbyte*)utf8, size, spacing).X;
    }

    /// <summary>Where a caret after <paramref name="prefix"/> sits, for a left-aligned single line in <paramref name="rect"/>.</summary>
    public Vector2 CaretTop(string prefix, Platform.UI.Rect rect, in Style style, float scrollX)
    {
        float size = style.PixelSize;
        float x = rect.X + (prefix.Length == 0 ? 0 : Width(prefix, style)) - scrollX;
        float y = rect.Y + (rect.Height - size) * 0.5f - size * CapCentreLift;
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    /// <summary>raylib's bitmap font sets its letters tight; it wants a tenth of the size between them, as raylib's own text calls use.</summary>
    private static float Spacing(Raylib_cs.Font font, in Style style) => style.SpacingPixels + (FontLibrary.IsBuiltIn(font) ? style.PixelSize / 10f : 0);

    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static int Vertical(TextAnchor a) => (int)a / 3;
}
