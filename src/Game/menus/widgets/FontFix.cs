using Platform.Core;
using Platform.UI;

namespace Game.Menus.Widgets;

/// <summary>Puts its font on the text of its own object each time it is shown.</summary>
public sealed class FontFix : Component
{
    public Font? theFont;

    protected override void OnEnable()
    {
        if (theFont != null && GetComponent<Text>() is { } text) text.font = theFont;
    }
}
