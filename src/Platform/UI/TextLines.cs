namespace Platform.UI;

/// <summary>
/// Breaks text into lines that fit a width, given how wide a string is: at line breaks, then at
/// spaces (greedy), and a word wider than the line is cut between characters (never inside one).
/// The backend measures with its font; tests measure with a fixed width per character.
/// </summary>
public static class TextLines
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
            WrapParagraph(paragraph, maxWidth, measure, lines);
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        string line = "";
        foreach (var word in paragraph.Split(' '))
        {
            string candidate = line.Length == 0 ? word : line + " " + word;
            if (measure(candidate) <= maxWidth) { line = candidate; continue; }
            if (line.Length > 0) lines.Add(line);
            line = measure(word) <= maxWidth ? word : CutLongWord(word, maxWidth, measure, lines);
        }
        lines.Add(line);
    }

    /// <summary>Adds the full-width pieces of a word that fits no line and returns what is left of it.</summary>
    private static string CutLongWord(string word, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        string piece = "";
        foreach (var element in TextElements.Split(word))
        {
            if (piece.Length > 0 && measure(piece + element) > maxWidth)
            {
                lines.Add(piece);
                piece = "";
            }
            piece += element;
        }
        return piece;
    }
}
