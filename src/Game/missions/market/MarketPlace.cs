using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Market;

/// <summary>Mission 4: a market street with striped awnings and stalls on the pavement.</summary>
internal static class MarketPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 04 Market Street", Sky.Morning);
        CityPieces.Base(kit, SurfaceTextures.Pavement, Color.White);
        CityPieces.Street(kit, Vector3.Zero, 320, roadWidth: 9, pavementWidth: 8);
        CityPieces.Row(kit, new Vector3(-150, 0, 12.5f), 300, 2, 5, seed: 41);
        Color[] canvas = [Color.FromBytes(60, 130, 80), Color.FromBytes(190, 60, 50), Color.FromBytes(40, 90, 160), Color.FromBytes(220, 160, 40)];
        for (int i = 0; i < 14; i++)
        {
            float x = -70 + i * 10.5f;
            kit.Awning(new Vector3(x, 4.2f, 12.4f), 8, canvas[i % canvas.Length], 0);
            if (i % 2 == 0) Stall(kit, new Vector3(x, 0.16f, 8.5f), canvas[(i + 1) % canvas.Length]);
        }
        CityPieces.Street(kit, new Vector3(0, 0, -40), 320);
        CityPieces.ParkedCars(kit, new Vector3(-120, 0, -44), 30, 8, seed: 45);
        for (int i = 0; i < 16; i++) kit.Tree(new Vector3(-150 + i * 19, 0.16f, -23), 6 + i % 3);
        CityPieces.Row(kit, new Vector3(-150, 0, -96), 120, 3, 6, seed: 42);
        CityPieces.Row(kit, new Vector3(-10, 0, -96), 160, 3, 6, seed: 44);
        kit.Building(new Vector3(-30, 0, -78), new Vector3(20.4f, 19.8f, 16), FacadeStyle.Brick);
        CityPieces.Skyline(kit, 180, 700, seed: 43);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-30, 23, -72), new Vector3(0, 2, 10));
    }

    private static void Stall(EnvironmentKit kit, Vector3 at, Color canvas)
    {
        kit.Block("Stall", at, new Vector3(3.2f, 0.9f, 1.6f), EnvironmentKit.Plain(new Color(0.5f, 0.36f, 0.24f)));
        kit.Block("Produce", at + new Vector3(0, 0.9f, 0), new Vector3(3f, 0.25f, 1.4f), EnvironmentKit.Plain(Color.Lerp(canvas, new Color(0.8f, 0.6f, 0.2f), 0.5f)));
        kit.Block("Shade", at + new Vector3(0, 2.3f, 0), new Vector3(3.6f, 0.1f, 2.2f), EnvironmentKit.Textured(SurfaceTextures.Awning, canvas, new Vector2(2, 1)));
    }
}
