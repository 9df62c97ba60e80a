using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Settings;

/// <summary>The number beside a slider, kept to its value as a whole number.</summary>
public sealed class SliderValueReadout : Component, IUpdatable
{
    public Slider? slider;
    public Text? text;
    private float shown = float.NaN;

    public void Update()
    {
        if (slider == null || text == null || slider.value == shown) return;
        shown = slider.value;
        text.text = MathF.Round(shown).ToString(CultureInfo.InvariantCulture);
    }
}
