using Game.Missions;

namespace Game.Session.Data;

/// <summary>
/// Entry numbers of the level data table and of the mission objects: the missions' follow the
/// mission catalog's order (entry and mission object alike), the rest are fixed by the table.
/// </summary>
public static class GameDataEntries
{
    /// <summary>Story missions of story one, numbered 1 to this.</summary>
    public static int StoryMissionCount => MissionCatalog.StoryOne.Count;

    /// <summary>Level data entry and mission object of the prisoner mode.</summary>
    public static int PrisonerMode => MissionCatalog.PrisonerRow;

    /// <summary>Level data entry and mission object of the zombie mode.</summary>
    public static int ZombieMode => MissionCatalog.ZombieRow;

    /// <summary>Level data entry of the announcement of modes still to come.</summary>
    public const int ComingSoon = 31;

    /// <summary>The six mission arrays hold at least this many entries (0 to <see cref="ComingSoon"/>).</summary>
    public const int MissionEntryCount = ComingSoon + 1;

    /// <summary>Rifles in the holder and the shop; <c>gunPrice</c> holds one price each.</summary>
    public const int RifleCount = 5;

    /// <summary>The level data entry of a story mission's briefing: entry k − 1 for mission k.</summary>
    public static int StoryEntry(int missionNumber) => missionNumber - 1;
}
