using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>Clears its own label to a single blank each time it is shown; the <see cref="tips"/> are a setting nothing shows.</summary>
public sealed class Tips : Component
{
    public Text? text;
    public List<string> tips = new();

    protected override void OnEnable() => ShowTip();

    public void ShowTip()
    {
        text = GetComponent<Text>();
        if (text != null) text.text = " ";
    }
}
