using Platform.Rendering;

namespace Platform.UI;

/// <summary>How an overlay label or box draws its text. Font size is in window pixels (the overlay is not scaled).</summary>
public sealed class GUIStyle
{
    public int fontSize = 16;
    public Color textColor = UiTheme.TextPrimary;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public bool bold;

    /// <summary>Fill behind the text (clear for labels).</summary>
    public Color background = Color.Clear;

    public GUIStyle() { }

    public GUIStyle(GUIStyle other)
    {
        fontSize = other.fontSize;
        textColor = other.textColor;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        bold = other.bold;
        background = other.background;
    }
}
