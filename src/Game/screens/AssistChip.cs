using Game.Options;
using Platform.Core;
using Platform.UI;

namespace Game.Screens;

/// <summary>The briefing's note of the assist level the mission will be played at ("ASSIST · MARKSMAN"), read each time it shows.</summary>
public sealed class AssistChip : Component, IUpdatable
{
    public Text? label;

    private readonly ShownValue<int> shown = new(static level => "ASSIST  ·  " + AssistRules.Caption((AssistLevel)level));

    public void Update()
    {
        if (label != null) label.text = shown.For((int)GameOptions.Current.Assist);
    }
}
