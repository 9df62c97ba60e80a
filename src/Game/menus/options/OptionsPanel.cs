using Game.Options;
using Platform.Core;
using Platform.UI;

namespace Game.Menus.Options;

/// <summary>
/// The options panel: shows every option's value when it opens, and a click on a value steps it,
/// saves the options and shows the new value.
/// </summary>
public sealed class OptionsPanel : Component
{
    public List<Button> values = new();

    protected override void OnEnable() => Refresh();

    /// <summary>Steps option <paramref name="index"/> to its next value and saves at once.</summary>
    public void Step(int index)
    {
        OptionRows.All[index].Next(GameOptions.Current);
        GameOptions.Save();
        Refresh();
    }

    public void Refresh()
    {
        var options = GameOptions.Current;
        for (int i = 0; i < values.Count && i < OptionRows.All.Count; i++)
        {
            var label = values[i].GetComponentInChildren<Text>(includeInactive: true);
            if (label != null) label.text = OptionRows.All[i].Show(options);
        }
    }
}
