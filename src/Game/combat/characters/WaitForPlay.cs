using Game.Combat.Kit;
using Platform.Core;

namespace Game.Combat.Characters;

/// <summary>
/// Keeps the listed components switched off until the mission is first being played (the
/// briefing closed), then switches them on once. A character's damage component waits this way,
/// so its marker arrow shows in the first seconds of play rather than behind the briefing.
/// </summary>
public sealed class WaitForPlay : Component, IUpdatable
{
    public List<Component> components = new();

    public void Update()
    {
        if (!MissionLink.IsPlaying) return;
        foreach (var c in components)
            if (c != null) c.Enabled = true;
        Enabled = false;
    }
}
