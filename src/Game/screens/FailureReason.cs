namespace Game.Screens;

/// <summary>
/// The failure screen's reason line in the mission's own words: the sentence of its hint (the
/// level data's statement of the rules) that names the rule the cause broke, preferring one that
/// states a rule ("fails", "never", "spare") over one that only mentions the word; where no
/// sentence names it, the whole hint.
/// </summary>
public static class FailureReason
{
    private static readonly string[] Protected = ["hostage", "police", "officer"];
    private static readonly string[] Civilians = ["civilian", "bystander", "shopper", "worker", "passer-by"];
    private static readonly string[] BodyHits = ["body hit", "head shot"];
    private static readonly string[] Escapes = ["reaches", "gets away", "leaves", "before he", "before it"];
    private static readonly string[] RuleWords = ["fail", "never", "must", "spare", "may"];

    public static string For(FailureCause cause, string hint)
    {
        var sentences = Sentences(hint);
        // A body hit is the cause only where the rules ask for head shots; elsewhere the target who got away is.
        return Find(sentences, Words(cause))
            ?? (cause == FailureCause.BodyHit ? Find(sentences, Escapes) : null)
            ?? hint.Trim();
    }

    private static string[] Words(FailureCause cause) => cause switch
    {
        FailureCause.ProtectedHit => Protected,
        FailureCause.CivilianHit => Civilians,
        FailureCause.BodyHit => BodyHits,
        _ => Escapes,
    };

    /// <summary>
    /// The sentence holding the first of <paramref name="words"/> that any holds (the words go in
    /// order of weight): of those, the first that states a rule, else the first.
    /// </summary>
    private static string? Find(List<string> sentences, string[] words)
    {
        foreach (var word in words)
        {
            string? mention = null;
            foreach (var sentence in sentences)
            {
                if (!sentence.Contains(word, StringComparison.OrdinalIgnoreCase)) continue;
                if (StatesARule(sentence)) return sentence;
                mention ??= sentence;
            }
            if (mention != null) return mention;
        }
        return null;
    }

    private static bool StatesARule(string sentence)
    {
        foreach (var word in RuleWords)
            if (sentence.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The hint cut after each full stop (a colon stays inside its sentence).</summary>
    private static List<string> Sentences(string hint)
    {
        var sentences = new List<string>();
        int start = 0;
        for (int i = 0; i < hint.Length; i++)
        {
            if (hint[i] != '.' || (i + 1 < hint.Length && hint[i + 1] != ' ')) continue;
            sentences.Add(hint[start..(i + 1)].Trim());
            start = i + 1;
        }
        if (start < hint.Length && hint[start..].Trim().Length > 0) sentences.Add(hint[start..].Trim());
        return sentences;
    }
}
