using Game.Scenes.Environments;

namespace Game.Missions.Market;

/// <summary>Mission 4, the market street: its setup and the environment it stands in.</summary>
internal static class MarketMission
{
    // Content still to come: the cast and rule script of this mission are not built yet, so its object stands empty.
    public static readonly MissionRow Row = MissionRow.InEnvironment(new("Mission 04", 600, 0, 60, Crowd: true), CitySettings.MarketStreet, MissionRow.CastStillToCome);
}
