using Game.Scenes.Environments;
using Game.Session.Data;

namespace Game.Missions;

/// <summary>
/// Every mission in the order of the mission objects and of the level data's entries: story one's
/// missions, the prisoner mode, the zombie mode, the long shots, and story two's mission last.
/// Each row lives in its mission's folder; the mission objects, the environment objects, the
/// counts and reserved entries (<see cref="GameDataEntries"/>) and the rewards the briefings show
/// come from this list, so a new mission is a folder and a row here (plus its texts in the level data).
/// </summary>
internal static class MissionCatalog
{
    private static readonly IReadOnlyList<MissionRow> storyOne =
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
    ];

    /// <summary>The long shots, numbered 1 to their count.</summary>
    public static readonly IReadOnlyList<MissionRow> LongShots =
    [
        Ridge.RidgeMission.Row,
        Valley.ValleyMission.Row,
        Gusts.GustsMission.Row,
        Convoy.ConvoyMission.Row,
    ];

    /// <summary>Story one's missions, numbered 1 to their count: mission k is row k − 1.</summary>
    public static IReadOnlyList<MissionRow> StoryOne { get; private set; } = storyOne;

    public static IReadOnlyList<MissionRow> All { get; private set; } = InOrder();

    private static IReadOnlyList<MissionRow> InOrder() =>
        [.. StoryOne, Prison.PrisonMission.Row, Zombies.ZombiesMission.Row, .. LongShots, Hijack.HijackMission.Row];

    /// <summary>
    /// Makes <paramref name="row"/> the story mission after the last, as writing it at the end of
    /// the story list does, until <see cref="RemoveStoryMission"/>: the seam a test uses to show
    /// that a mission of its own is a folder and a row.
    /// </summary>
    internal static void AddStoryMission(MissionRow row)
    {
        StoryOne = [.. StoryOne, row];
        All = InOrder();
    }

    internal static void RemoveStoryMission(MissionRow row)
    {
        StoryOne = [.. StoryOne.Where(r => !ReferenceEquals(r, row))];
        All = InOrder();
    }

    /// <summary>The row of the prisoner mode: right after story one's missions, the zombie mode after it, then the long shots.</summary>
    public static int PrisonerRow => StoryOne.Count;

    public static int ZombieRow => PrisonerRow + 1;

    public static int FirstLongShotRow => ZombieRow + 1;

    /// <summary>
    /// The row a level data entry briefs: the entries follow the rows, up to the long shots (story
    /// two's briefing has no entry of its own); null for an entry no row stands behind.
    /// </summary>
    public static MissionRow? AtEntry(int entry) => entry >= 0 && entry < FirstLongShotRow + LongShots.Count ? All[entry] : null;

    /// <summary>The row of the mission object named <paramref name="missionName"/>, or null when the catalog holds none.</summary>
    public static MissionRow? Named(string missionName) => All.FirstOrDefault(row => row.Setup.Name == missionName);

    /// <summary>The environment objects in order: entry 0 a quiet backdrop, then the environment of each mission that stands in one (story mission k at k, story two's last).</summary>
    public static IReadOnlyList<Func<BuiltEnvironment>> Environments =>
        [Backdrop.Build, .. All.Where(row => row.Environment is not null).Select(row => row.Environment!)];

    /// <summary>
    /// Refuses a catalog whose briefed missions run past the level data's mission entries: each
    /// row up to the long shots is briefed by the entry of its own place, and the entries stop
    /// at the announcement of modes to come. Then each of those missions must find its texts
    /// there (<see cref="MissionTexts"/>).
    /// </summary>
    public static void CheckAgainst(GameData data)
    {
        int briefed = FirstLongShotRow + LongShots.Count;
        int entries = Math.Min(GameDataEntries.ComingSoon, Math.Min(data.levelName.Count, Math.Min(data.levelObjectives.Count, data.levelHints.Count)));
        if (briefed > entries)
            throw new GameDataException(
                $"The mission catalog holds {briefed} missions with a briefing, but the level data briefs missions in entries 0 to {entries - 1} only.");
        MissionTexts.Check(data);
    }
}
