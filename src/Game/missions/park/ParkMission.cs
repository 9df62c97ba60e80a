using Game.Scenes.Environments;

namespace Game.Missions.Park;

/// <summary>Mission 3, the park, a meeting on a bench: its setup and the environment it stands in.</summary>
internal static class ParkMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 03", 500, Crowd: true), OpenSettings.Park, MissionRow.CastStillToCome);
}
