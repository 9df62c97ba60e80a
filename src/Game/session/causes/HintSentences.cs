namespace Game.Session.Causes;

/// <summary>A hint cut into its sentences, after each full stop that ends one (a colon stays inside its sentence).</summary>
public static class HintSentences
{
    public static List<string> Of(string hint)
    {
        var sentences = new List<string>();
        int start = 0;
        for (int i = 0; i < hint.Length; i++)
        {
            if (hint[i] != '.' || (i + 1 < hint.Length && hint[i + 1] != ' ')) continue;
            Add(sentences, hint[start..(i + 1)]);
            start = i + 1;
        }
        if (start < hint.Length) Add(sentences, hint[start..]);
        return sentences;
    }

    /// <summary>Sentence <paramref name="index"/> of <paramref name="hint"/>, or null when it has none there.</summary>
    public static string? At(string hint, int? index)
    {
        if (index is not { } i || i < 0) return null;
        var sentences = Of(hint);
        return i < sentences.Count ? sentences[i] : null;
    }

    private static void Add(List<string> sentences, string sentence)
    {
        sentence = sentence.Trim();
        if (sentence.Length > 0) sentences.Add(sentence);
    }
}
