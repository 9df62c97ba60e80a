using System.Globalization;
using System.Text;
using Platform.UI;

namespace Game.Menus.Name;

/// <summary>
/// What a player name may be, measured by what it draws: at most <see cref="MaxLetters"/>
/// letters, each with at most <see cref="MaxMarksPerLetter"/> combining marks, no control
/// characters, and no wider than the top bar's name box at its size. A name from anywhere (typed,
/// or a hand-edited save) is shown as <see cref="Fit"/> makes it.
/// </summary>
public static class PlayerNames
{
    public const int MaxLetters = 16;
    public const int MaxMarksPerLetter = 2;

    /// <summary>The top bar's name box (reference pixels) and the size the name is drawn at there.</summary>
    public const float BoxWidth = 400, BoxHeight = 40;
    public const int FontSize = 30;
    public const bool Bold = true;

    /// <summary>Whether <paramref name="name"/> is a name as it would be kept: typing that would break the rules is refused.</summary>
    public static bool Fits(string name, ITextMeasurer measure) => Fit(name, measure) == Compose(WithoutControls(name));

    /// <summary>
    /// The longest start of <paramref name="raw"/> that keeps the rules: control characters and
    /// broken surrogate halves dropped, marks past the few a letter may carry dropped, each letter
    /// composed (a typed e and acute is the font's é), letters past the count or the width left off.
    /// </summary>
    public static string Fit(string? raw, ITextMeasurer measure)
    {
        var kept = new StringBuilder();
        int letters = 0;
        foreach (var element in Elements(WithoutControls(raw ?? "")))
        {
            var letter = Compose(WithFewMarks(element));
            if (letter.Length == 0) continue;
            if (letters == MaxLetters || measure.Width(kept + letter, FontSize, Bold) > BoxWidth) break;
            kept.Append(letter);
            letters++;
        }
        return kept.ToString();
    }

    private static string WithoutControls(string s)
    {
        var kept = new StringBuilder(s.Length);
        // A lone surrogate half enumerates as the replacement character: it is dropped with the controls.
        foreach (var rune in s.EnumerateRunes())
            if (rune != Rune.ReplacementChar && Rune.GetUnicodeCategory(rune) != UnicodeCategory.Control) kept.Append(rune.ToString());
        return kept.ToString();
    }

    private static string Compose(string s) => s.IsNormalized(NormalizationForm.FormC) ? s : s.Normalize(NormalizationForm.FormC);

    private static IEnumerable<string> Elements(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) yield return e.GetTextElement();
    }

    /// <summary>The element with no more than the allowed marks; a mark with no letter before it is no letter.</summary>
    private static string WithFewMarks(string element)
    {
        var kept = new StringBuilder(element.Length);
        int marks = 0;
        foreach (var rune in element.EnumerateRunes())
        {
            if (IsMark(rune))
            {
                if (kept.Length == 0 || ++marks > MaxMarksPerLetter) continue;
            }
            kept.Append(rune.ToString());
        }
        return kept.ToString();
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}
