using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Rooftop;

/// <summary>Mission 2: roofs of many heights; the dealer's roof carries tanks and vents.</summary>
internal static class RooftopPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 02 Rooftops", Sky.Golden);
        CityPieces.Base(kit, SurfaceTextures.Asphalt, Color.White);
        for (int row = 0; row < 6; row++)
            CityPieces.Row(kit, new Vector3(-160, 0, -20 + row * 34), 320, 4 + row % 3, 9 + row, seed: 20 + row);
        var roof = new Vector3(12, 0, 120);
        kit.Building(roof, new Vector3(24, 19.8f, 20), FacadeStyle.Sand);
        kit.Block("Water tank", roof + new Vector3(-7, 20.1f, 5), new Vector3(3, 3.5f, 3), EnvironmentKit.Plain(new Color(0.42f, 0.36f, 0.3f)));
        kit.Block("Vent", roof + new Vector3(6, 20.1f, -4), new Vector3(2.4f, 1.4f, 2.4f), EnvironmentKit.Plain(new Color(0.6f, 0.62f, 0.64f)));
        kit.Block("Stair house", roof + new Vector3(7, 20.1f, 6), new Vector3(4, 3, 4), EnvironmentKit.Plain(new Color(0.7f, 0.66f, 0.6f)));
        kit.Building(new Vector3(-20, 0, -64), new Vector3(24, 39.6f, 20), FacadeStyle.Grey);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-20, 42, -56), new Vector3(12, 21, 120));
    }
}
