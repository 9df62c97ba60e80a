namespace Platform.UI;

/// <summary>The styles the overlay uses when a call names none. Changes to a skin's styles stay on that skin.</summary>
public sealed class GUISkin
{
    public GUIStyle label = new();

    public GUIStyle box = new()
    {
        alignment = TextAnchor.UpperCenter,
        background = UiTheme.PanelColor,
    };
}
