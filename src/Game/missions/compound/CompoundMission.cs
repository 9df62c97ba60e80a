using Game.Scenes.Environments;

namespace Game.Missions.Compound;

/// <summary>Mission 11, the desert compound: its setup and the environment it stands in.</summary>
internal static class CompoundMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 11", 1100, 1, 30), DesertSetting.Compound, MissionRow.CastStillToCome);
}
