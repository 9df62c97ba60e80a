using Game.Session.Data;

namespace Game.Session.Lifecycle;

/// <summary>
/// Opening the next story mission: only completing the newest unlocked mission opens one, and
/// never one past the last story mission, so no screen offers a mission that does not exist.
/// </summary>
public static class StoryUnlock
{
    /// <summary>The unlocked count after completing story mission <paramref name="completed"/>.</summary>
    public static int AfterCompleting(int completed, int unlocked) =>
        completed == unlocked && unlocked < GameDataEntries.StoryMissionCount ? unlocked + 1 : unlocked;
}
