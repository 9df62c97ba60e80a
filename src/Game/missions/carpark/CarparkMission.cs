using Game.Scenes.Environments;

namespace Game.Missions.Carpark;

/// <summary>Mission 5, the parking lot, a courier walking to a car: its setup and the environment it stands in.</summary>
internal static class CarparkMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 05", 650, 0, 60), RoadSettings.ParkingLot, MissionRow.CastStillToCome);
}
