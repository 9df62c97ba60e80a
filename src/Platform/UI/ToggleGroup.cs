using Platform.Core;

namespace Platform.UI;

/// <summary>Toggles that point at one group: turning one on turns the others off (a choice of one).</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> members = new(); // toggles join when they are enabled

    /// <summary>Whether clicking the toggle that is on may leave none on.</summary>
    public bool allowSwitchOff;

    public IReadOnlyList<Toggle> Toggles => members;

    internal void Join(Toggle t)
    {
        if (!members.Contains(t)) members.Add(t);
    }

    internal void Leave(Toggle t) => members.Remove(t);

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in members.ToArray())
            if (t != on) t.isOn = false;
    }
}
