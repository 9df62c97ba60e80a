using Game.Session.Data;

namespace Game.Menus.Levels;

/// <summary>
/// The level selection's numbers: which story missions are open, where the briefing may step,
/// which page of buttons holds a mission and where the scroll bar stands. A saved count of open
/// missions can exceed the missions that exist (it is capped at 28); the selection never offers a
/// mission number with no mission behind it.
/// </summary>
public static class LevelNumbers
{
    /// <summary>The highest saved count of open story missions.</summary>
    public const int MaxOpenMissions = 28;
    public const int ButtonsPerPage = 5;

    /// <summary>The newest mission that is both open and built: 1 to the last story mission.</summary>
    public static int NewestPlayable(int openMissions) => Math.Clamp(openMissions, 1, GameDataEntries.StoryMissionCount);

    /// <summary>The briefing one step on, never past the newest playable mission.</summary>
    public static int Next(int counter, int openMissions) => Math.Min(counter + 1, NewestPlayable(openMissions));

    /// <summary>The briefing one step back, never before mission 1.</summary>
    public static int Previous(int counter) => Math.Max(counter - 1, 1);

    /// <summary>The page of level buttons that holds mission <paramref name="missionNumber"/>: 1–5 on page 0, 6–10 on page 1, and so on.</summary>
    public static int PageOf(int missionNumber) => Math.Max(missionNumber - 1, 0) / ButtonsPerPage;

    /// <summary>
    /// The scroll bar's entry: the first while the chosen mission is below 5, else the entry at
    /// <paramref name="openMissions"/> − 4, kept inside the list (a short list or a large count never reads past its end).
    /// </summary>
    public static int ScrollIndex(int currentMission, int openMissions, int entries)
    {
        if (entries <= 0) return -1;
        int index = currentMission < ButtonsPerPage ? 0 : openMissions - 4;
        return Math.Clamp(index, 0, entries - 1);
    }
}
