using Game.Scenes.Environments;

namespace Game.Missions.Embassy;

/// <summary>Mission 10, the embassy garden: its setup and the environment it stands in.</summary>
internal static class EmbassyMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 10", 1000, 1, 60), OpenSettings.EmbassyGarden, MissionRow.CastStillToCome);
}
