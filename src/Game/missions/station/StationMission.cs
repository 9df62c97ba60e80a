using Game.Scenes.Environments;

namespace Game.Missions.Station;

/// <summary>Mission 8, the gas station shoot-out: its setup and the environment it stands in.</summary>
internal static class StationMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 08", 850, 1, 60), RoadSettings.GasStation, MissionRow.CastStillToCome);
}
