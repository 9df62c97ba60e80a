using Game.Scenes.Environments;

namespace Game.Missions.Docks;

/// <summary>Mission 7, the docks, three smugglers: its setup and the environment it stands in.</summary>
internal static class DocksMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 07", 800, Crowd: true), WaterSettings.Docks, MissionRow.CastStillToCome);
}
