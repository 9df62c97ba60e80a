using Game.Scenes.Environments;

namespace Game.Missions.Bridge;

/// <summary>Mission 9, the bridge, two targets on paths: its setup and the environment it stands in.</summary>
internal static class BridgeMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 09", 900, 0, 60), WaterSettings.Bridge, MissionRow.CastStillToCome);
}
