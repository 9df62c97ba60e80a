namespace Game.Scenes.Environments;

/// <summary>The environments of the gameplay scene, in their order: entry k for story mission k, entry 0 a backdrop, story two's last.</summary>
internal static class Environments
{
    private static readonly Func<BuiltEnvironment>[] builders =
    [
        CitySettings.Backdrop,
        CitySettings.BalconyStreet,
        CitySettings.Rooftops,
        OpenSettings.Park,
        CitySettings.MarketStreet,
        RoadSettings.ParkingLot,
        OpenSettings.VillaRoad,
        WaterSettings.Docks,
        RoadSettings.GasStation,
        WaterSettings.Bridge,
        OpenSettings.EmbassyGarden,
        DesertSetting.Compound,
        WaterSettings.HarbourOffice,
        CitySettings.Square,
        RoadSettings.Highway,
    ];

    /// <summary>How many environments the scene holds.</summary>
    public static int Count => builders.Length;

    /// <summary>Builds every environment, inactive.</summary>
    public static BuiltEnvironment[] BuildAll() => builders.Select(build => build()).ToArray();
}
