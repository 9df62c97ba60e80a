using Game.Scenes.Environments;

namespace Game.Missions.Hijack;

/// <summary>Story two's mission, the hijacked bus on the highway: its setup and the environment it stands in.</summary>
internal static class HijackMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Story Two 01", 1000, 1, 60), RoadSettings.Highway, MissionRow.CastStillToCome);
}
