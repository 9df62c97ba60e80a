using System.Text;

namespace Platform.Storage;

/// <summary>
/// Text from a saved file or an error message as it may appear inside one log line: control and
/// format characters (escape, bell, NUL, line breaks, direction overrides) become '?', which a
/// terminal cannot act on, and long text is cut short.
/// </summary>
internal static class LogText
{
    public static string Printable(string text, int maxChars = int.MaxValue)
    {
        var printable = new StringBuilder(Math.Min(text.Length, 256));
        foreach (var rune in text.EnumerateRunes())
        {
            if (printable.Length >= maxChars) return printable.Append('…').ToString();
            // Lone surrogates already enumerate as U+FFFD.
            bool unsafeForTerminal = Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format;
            if (unsafeForTerminal) printable.Append('?');
            else printable.Append(rune.ToString());
        }
        return printable.ToString();
    }
}
