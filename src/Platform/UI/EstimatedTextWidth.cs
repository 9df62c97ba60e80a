using System.Text;

namespace Platform.UI;

/// <summary>
/// The width of text without a font (headless runs): every code point as wide as a broad letter
/// of the game's sans-serif, so an estimate errs on the wide side. The window's own measure, from
/// its fonts, replaces it.
/// </summary>
public sealed class EstimatedTextWidth : ITextMeasurer
{
    public const float RegularAdvance = 0.62f, BoldAdvance = 0.68f;

    public static readonly EstimatedTextWidth Instance = new();

    public float Width(string text, int fontSize, bool bold)
    {
        int points = 0;
        foreach (Rune _ in text.EnumerateRunes()) points++;
        return points * fontSize * (bold ? BoldAdvance : RegularAdvance);
    }
}
