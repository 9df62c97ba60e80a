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
internal sealed class TextPainter
{
    private const float LineHeightFactor = 1.28f;
    private const float CapCentreLift = 0.06f;
    private static readonly Raylib_cs.Color ShadowColor = new(0, 0, 0, 110);

    private readonly FontLibrary fonts;
    private readonly List<string> oneLine = new(1) { "" };

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>How one piece of text is to be drawn.</summary>
    public readonly record struct Style(int PixelSize, bool Bold, TextAnchor Alignment, bool Wrap, float SpacingPixels, Platform.Rendering.Color Color, bool Shadow, string? Family = null);

    public float Width(string text, in Style style)
    {
        var font = fonts.Get(style.PixelSize, style.Bold, style.Family);
        return MeasureTextEx(font, text, style.PixelSize, Spacing(font, style)).X;
    }

    public void Draw(string text, Platform.UI.Rect rect, in Style style, float scrollX = 0)
    {
        if (text.Length == 0 || style.Color.A <= 0) return;
        var font = fonts.Get(style.PixelSize, style.Bold, style.Family);
        float size = style.PixelSize, spacing = Spacing(font, style);
        var lines = style.Wrap ? TextLines.Wrap(text, rect.Width, s => MeasureTextEx(font, s, size, spacing).X) : SingleLine(text);
        float lineHeight = MathF.Round(size * LineHeightFactor);
        float block = (lines.Count - 1) * lineHeight + size;
        float top = Vertical(style.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - block) * 0.5f - size * CapCentreLift,
            _ => rect.YMax - block,
        };
        var color = Rendering.Convert.ToRaylib(style.Color);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float width = MeasureTextEx(font, line, size, spacing).X;
            float left = Horizontal(style.Alignment) switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.XMax - width,
            } - scrollX;
            var at = new Vector2(MathF.Round(left), MathF.Round(top + i * lineHeight));
            if (style.Shadow) DrawTextEx(font, line, at + Vector2.One, size, spacing, ShadowColor with { A = (byte)(ShadowColor.A * style.Color.A) });
            DrawTextEx(font, line, at, size, spacing, color);
        }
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

    private List<string> SingleLine(string text)
    {
        oneLine[0] = text.Replace('\n', ' ');
        return oneLine;
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static int Vertical(TextAnchor a) => (int)a / 3;
}
