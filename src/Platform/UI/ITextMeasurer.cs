namespace Platform.UI;

/// <summary>How wide one line of text draws at a font size (reference pixels at scale 1): the window measures with its own fonts.</summary>
public interface ITextMeasurer
{
    float Width(string text, int fontSize, bool bold);
}
