using System.Globalization;

namespace Platform.UI;

/// <summary>
/// Characters as the player sees them (text elements): an accented letter typed as two code points
/// or an emoji made of a surrogate pair counts as one, and the caret never splits one.
/// </summary>
internal static class TextElements
{
    public static int Count(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    /// <summary>The nearest element boundary at or before <paramref name="index"/>.</summary>
    public static int SnapBack(string s, int index)
    {
        index = Math.Clamp(index, 0, s.Length);
        int snapped = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(s))
        {
            if (start > index) break;
            snapped = start;
        }
        return index == s.Length ? s.Length : snapped;
    }

    /// <summary>The boundary before the element that ends at <paramref name="index"/> (0 at the start).</summary>
    public static int Previous(string s, int index)
    {
        int previous = 0;
        foreach (int start in StringInfo.ParseCombiningCharacters(s))
        {
            if (start >= index) break;
            previous = start;
        }
        return previous;
    }

    /// <summary>The boundary after the element that starts at <paramref name="index"/> (the end at the end).</summary>
    public static int Next(string s, int index)
    {
        foreach (int start in StringInfo.ParseCombiningCharacters(s))
            if (start > index) return start;
        return s.Length;
    }

    /// <summary>The first <paramref name="count"/> elements of <paramref name="s"/>.</summary>
    public static string Take(string s, int count)
    {
        var starts = StringInfo.ParseCombiningCharacters(s);
        return count >= starts.Length ? s : s[..starts[count]];
    }

    public static IEnumerable<string> Split(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) yield return e.GetTextElement();
    }
}
