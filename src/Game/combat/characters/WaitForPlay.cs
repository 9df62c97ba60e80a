using Game.Combat.Kit;
using Platform.Core;

namespace Game.Combat.Characters;

/// <summary>
/// Keeps the listed components switched off until the mission is first being played (the
/// briefing closed), then switches them on once. A character's damage component waits this way,
/// so its marker arrow shows in the first seconds of play rather than behind the briefing; so do
/// walkers and vehicles that set off at once and the officers' exchange of fire, so nothing that
/// can end a mission runs while the player is still reading its briefing.
/// </summary>
public sealed class WaitForPlay : Component, IUpdatable
{
    public List<Component> components = new();

    /// <summary>
    /// Switches <paramref name="component"/> off and has its object's waiter switch it on when play
    /// begins. Call it as the component is built, before its first frame.
    /// </summary>
    public static T Hold<T>(T component) where T : Component
    {
        component.Enabled = false;
        var waiter = component.GetComponent<WaitForPlay>() ?? component.GameObject.AddComponent<WaitForPlay>();
        waiter.components.Add(component);
        return component;
    }

    public void Update()
    {
        if (!MissionLink.IsPlaying) return;
        foreach (var c in components)
            if (c != null) c.Enabled = true;
        Enabled = false;
    }
}
