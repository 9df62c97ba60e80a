using Game.Scenes.Environments;

namespace Game.Missions.Harbour;

/// <summary>Mission 12, the harbour office: its setup and the environment it stands in.</summary>
internal static class HarbourMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 12", 1250, 1, 30), WaterSettings.HarbourOffice, MissionRow.CastStillToCome);
}
