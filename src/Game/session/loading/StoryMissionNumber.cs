using Game.Session.Data;

namespace Game.Session.Loading;

/// <summary>
/// Keeps a saved story mission number pointing at a mission that exists. A number of 0, below 0
/// or past the last story mission (for instance 14, which would start the zombie mode's object as
/// a story mission) is replaced by the newest unlocked mission that exists.
/// </summary>
public static class StoryMissionNumber
{
    public static bool Exists(int missionNumber) => missionNumber >= 1 && missionNumber <= GameDataEntries.StoryMissionCount;

    /// <summary>The newest unlocked story mission, within 1 and the last story mission.</summary>
    public static int NewestUnlocked(int unlocked) => Math.Clamp(unlocked, 1, GameDataEntries.StoryMissionCount);

    /// <summary><paramref name="saved"/> when it names a mission, otherwise the newest unlocked one.</summary>
    public static int Resolve(int saved, int unlocked) => Exists(saved) ? saved : NewestUnlocked(unlocked);
}
