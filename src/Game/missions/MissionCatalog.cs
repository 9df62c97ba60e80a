using Game.Mission.Data;
using Game.Scenes.Environments;

namespace Game.Missions;

/// <summary>
/// Every mission in the order of the mission objects: story missions 1 to 13, the prisoner mode,
/// the zombie mode, the four long shots, and story two's mission last. Each row lives in its mission's folder; the
/// mission objects and the environment objects are built from this list, so a new mission is a
/// folder and a row here.
/// </summary>
internal static class MissionCatalog
{
    public static readonly IReadOnlyList<MissionRow> All =
    [
        Balcony.BalconyMission.Row,
        Rooftop.RooftopMission.Row,
        Park.ParkMission.Row,
        Market.MarketMission.Row,
        Carpark.CarparkMission.Row,
        Villa.VillaMission.Row,
        Docks.DocksMission.Row,
        Station.StationMission.Row,
        Bridge.BridgeMission.Row,
        Embassy.EmbassyMission.Row,
        Compound.CompoundMission.Row,
        Harbour.HarbourMission.Row,
        Square.SquareMission.Row,
        Prison.PrisonMission.Row,
        Zombies.ZombiesMission.Row,
        Ridge.RidgeMission.Row,
        Valley.ValleyMission.Row,
        Gusts.GustsMission.Row,
        Convoy.ConvoyMission.Row,
        Hijack.HijackMission.Row,
    ];

    /// <summary>The row of the mission object named <paramref name="missionName"/>, or null when the catalog holds none.</summary>
    public static MissionRow? Named(string missionName) => All.FirstOrDefault(row => row.Setup.Name == missionName);

    /// <summary>The environment objects in order: entry 0 a quiet backdrop, then the environment of each mission that stands in one (story mission k at k, story two's last).</summary>
    public static IReadOnlyList<Func<BuiltEnvironment>> Environments =>
        [CitySettings.Backdrop, .. All.Where(row => row.Environment is not null).Select(row => row.Environment!)];

    /// <summary>
    /// Refuses a catalog that disagrees with the level data: the story missions must be the first
    /// rows and the endless modes at their reserved entries, and each of these rows must pay the
    /// reward its briefing shows.
    /// </summary>
    public static void CheckAgainst(GameData data)
    {
        for (int k = 1; k <= GameDataEntries.StoryMissionCount; k++) CheckRow(data, GameDataEntries.StoryEntry(k), $"story mission {k}");
        CheckRow(data, GameDataEntries.PrisonerMode, "the prisoner mode");
        CheckRow(data, GameDataEntries.ZombieMode, "the zombie mode");
        for (int k = 1; k <= Mission.Loading.LongShots.Count; k++) CheckRow(data, Mission.Loading.LongShots.Entry(k), $"long shot {k}");
    }

    private static void CheckRow(GameData data, int entry, string what)
    {
        if (entry >= All.Count)
            throw new GameDataException($"The mission catalog holds {All.Count} missions, so it has no row for {what} (entry {entry}).");
        var setup = All[entry].Setup;
        if (setup.Reward != data.levelCash[entry])
            throw new GameDataException(
                $"The mission catalog's row {entry} (\"{setup.Name}\", {what}) pays {setup.Reward}, but the level data shows {data.levelCash[entry]} for entry {entry}.");
    }
}
