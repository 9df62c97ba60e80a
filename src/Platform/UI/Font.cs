namespace Platform.UI;

/// <summary>
/// A typeface for texts, by the system font it asks for (a fontconfig pattern such as
/// "sans-serif", "serif:bold" or "DejaVu Sans Mono"). We ship no font files: the backend finds the
/// closest installed one and falls back to the default sans-serif.
/// </summary>
public sealed class Font
{
    public static readonly Font Default = new("sans-serif");

    public Font(string family, string? name = null)
    {
        this.family = string.IsNullOrWhiteSpace(family) ? "sans-serif" : family;
        this.name = name ?? this.family;
    }

    public string family { get; }
    public string name { get; }
}
