using Platform.Core;

namespace Game.Scenes.Missions;

/// <summary>
/// The people of the story missions and the props they stand on, built into the mission objects
/// (so they appear only with their mission): the characters, the mission's rule script and its
/// registry of enemies and civilians.
/// </summary>
internal static class StoryCasts
{
    /// <summary>Builds story mission <paramref name="k"/>'s cast under its mission object, in its environment; missions without one are left as they are.</summary>
    public static void Build(int k, Transform mission, GameObject environment)
    {
        switch (k)
        {
            case 1: MissionOneCast.Build(mission); break;
            case 2: MissionTwoCast.Build(mission, environment); break;
            case 3: Game.Missions.Park.ParkCast.Build(mission); break;
            case 4: Game.Missions.Market.MarketCast.Build(mission); break;
            case 5: Game.Missions.Carpark.CarparkCast.Build(mission); break;
            case 6: Game.Missions.Villa.VillaCast.Build(mission); break;
            case 7: Game.Missions.Docks.DocksCast.Build(mission); break;
        }
    }
}
