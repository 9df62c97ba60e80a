using Game.Scenes.Environments;

namespace Game.Missions.Square;

/// <summary>Mission 13, the city square, the final stand: its setup and the environment it stands in.</summary>
internal static class SquareMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 13", 1500, 2, 30, Crowd: true), CitySettings.Square, MissionRow.CastStillToCome);
}
