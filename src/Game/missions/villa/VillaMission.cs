using Game.Scenes.Environments;

namespace Game.Missions.Villa;

/// <summary>Mission 6, the road by a villa, a target arriving by car: its setup and the environment it stands in.</summary>
internal static class VillaMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 06", 700, 1, 30), OpenSettings.VillaRoad, MissionRow.CastStillToCome);
}
