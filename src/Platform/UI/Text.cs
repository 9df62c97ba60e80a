namespace Platform.UI;

/// <summary>
/// A text label. <see cref="fontSize"/> is in reference pixels (1920×1080) and is scaled with the
/// canvas; the backend draws it with the system's sans-serif font (bold when <see cref="bold"/>).
/// Labels do not take the pointer by default, so a click on a button's caption reaches the button.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";

    /// <summary>The typeface; null for the game's sans-serif.</summary>
    public Font? font;
    public int fontSize = UiTheme.BodySize;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool bold;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wordWrap = true;

    /// <summary>Extra space between letters in reference pixels (small caps labels use 3 to 4).</summary>
    public float letterSpacing;

    /// <summary>A 1 px dark drop shadow, for titles drawn over the 3D view.</summary>
    public bool shadow;

    public Text()
    {
        color = UiTheme.TextPrimary;
        raycastTarget = false;
    }

    /// <summary>Font size in whole window pixels at a canvas scale (never below 1).</summary>
    public int PixelSize(float scale) => Math.Max(1, (int)MathF.Round(fontSize * scale));
}
