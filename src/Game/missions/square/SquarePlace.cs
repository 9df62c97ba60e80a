using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Square;

/// <summary>Mission 13: the city square with a monument, framed by buildings on three sides.</summary>
internal static class SquarePlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 13 City Square", Sky.Golden);
        CityPieces.Base(kit, SurfaceTextures.Asphalt, Color.White);
        kit.Ground("Square", new Vector3(0, 0, 45), new Vector2(130, 90), SurfaceTextures.Pavement, new Color(0.95f, 0.92f, 0.86f), 4, 0.1f);
        CityPieces.Row(kit, new Vector3(-90, 0, 95), 180, 4, 8, seed: 131);
        for (int i = 0; i < 5; i++)
        {
            kit.Building(new Vector3(-80, 0, 10 + i * 18), new Vector3(16, 3.3f * (4 + i % 3), 17), (FacadeStyle)(i % 4), 90);
            kit.Building(new Vector3(80, 0, 10 + i * 18), new Vector3(16, 3.3f * (5 + i % 2), 17), (FacadeStyle)((i + 2) % 4), -90);
        }
        var stone = EnvironmentKit.Plain(new Color(0.78f, 0.75f, 0.7f));
        kit.Block("Monument plinth", new Vector3(0, 0.1f, 45), new Vector3(8, 2, 8), stone);
        kit.Block("Monument column", new Vector3(0, 2.1f, 45), new Vector3(2, 14, 2), stone);
        kit.Block("Monument top", new Vector3(0, 16.1f, 45), new Vector3(3.2f, 1.2f, 3.2f), EnvironmentKit.Plain(new Color(0.45f, 0.5f, 0.42f)));
        foreach (var x in new[] { -55f, -35f, 35f, 55f })
        {
            kit.Tree(new Vector3(x, 0.1f, 10), 8);
            kit.Tree(new Vector3(x, 0.1f, 80), 9);
        }
        CityPieces.Skyline(kit, 200, 700, seed: 132);
        CityPieces.Street(kit, new Vector3(0, 0, -16), 320, roadWidth: 12, pavementWidth: 6);
        CityPieces.ParkedCars(kit, new Vector3(-100, 0, -20), 26, 8, seed: 133);
        kit.Ground("Forecourt", new Vector3(0, 0, -46), new Vector2(200, 40), SurfaceTextures.Pavement, new Color(0.9f, 0.88f, 0.84f), 3, 0.08f);
        kit.Building(new Vector3(0, 0, -72), new Vector3(30, 19.8f, 16), FacadeStyle.Cream);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(0, 23, -66), new Vector3(0, 2, 45));
    }
}
