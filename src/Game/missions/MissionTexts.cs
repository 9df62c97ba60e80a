using Game.Session.Data;

namespace Game.Missions;

/// <summary>
/// Checks that each briefed mission finds its texts in the level data: the entry whose key is the
/// mission's name must be the one the catalog reads it from (its row's place). A table written for
/// another order of missions is refused, naming the mission, rather than briefing one mission with
/// another's texts.
/// </summary>
internal static class MissionTexts
{
    public static void Check(GameData data)
    {
        for (int entry = 0; MissionCatalog.AtEntry(entry) is { } row; entry++)
            CheckEntry(data, row.Setup.Name, entry);
    }

    private static void CheckEntry(GameData data, string name, int entry)
    {
        var found = data.EntriesOf(name).ToList();
        var mission = $"mission \"{name}\" ({Describe(entry)})";
        if (found.Count == 0)
            throw new GameDataException(
                $"{data.Source}: {mission} has no texts: no entry of \"levelKey\" names it; they belong at entry {entry} of every mission array.");
        if (found.Count > 1)
            throw new GameDataException(
                $"{data.Source}: entries {string.Join(" and ", found)} of \"levelKey\" all name {mission}; a mission has one entry.");
        if (found[0] != entry)
            throw new GameDataException(
                $"{data.Source}: the texts of {mission} are at entry {found[0]}, but the catalog reads them at entry {entry}, " +
                $"which is written for \"{(entry < data.levelKey.Count ? data.levelKey[entry] : "nothing")}\".");
    }

    private static string Describe(int entry)
    {
        if (entry < MissionCatalog.PrisonerRow) return $"story mission {entry + 1}";
        if (entry == MissionCatalog.PrisonerRow) return "the prisoner mode";
        if (entry == MissionCatalog.ZombieRow) return "the zombie mode";
        return $"long shot {entry - MissionCatalog.FirstLongShotRow + 1}";
    }
}
