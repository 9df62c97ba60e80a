using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;
using Platform.UI;

namespace Game.Missions.Carpark;

/// <summary>Mission 5: a parking lot in front of a low mall; the courier's car waits at the far end.</summary>
internal static class CarparkPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 05 Parking Lot", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, new Color(0.9f, 0.9f, 0.8f));
        kit.Ground("Lot", new Vector3(0, 0, 30), new Vector2(140, 84), SurfaceTextures.Asphalt, Color.White, 8, 0.03f);
        var random = new System.Random(51);
        for (int row = 0; row < 3; row++)
        {
            float z = 6 + row * 22;
            kit.Stripes(new Vector3(-60, 0.03f, z), new Vector3(3, 0, 0), 40, new Vector3(0.15f, 0.02f, 5));
            for (int i = 0; i < 39; i++)
                if (random.NextDouble() < 0.45) kit.Car(new Vector3(-58.5f + i * 3, 0.03f, z), random.Next(0, 2) * 180, CarPaints.Roadside[random.Next(CarPaints.Roadside.Length)]);
        }
        for (int i = 0; i < 6; i++) kit.Lamp(new Vector3(-60 + i * 24, 0.03f, 17));
        kit.Building(new Vector3(0, 0, 90), new Vector3(120, 9.9f, 24), FacadeStyle.Grey);
        kit.Block("Mall sign", new Vector3(0, 9.9f, 77.8f), new Vector3(30, 2.4f, 0.4f), new Material(UiTheme.Amber) { Unlit = true });
        CityPieces.Skyline(kit, 200, 600, seed: 52);
        kit.Building(new Vector3(-50, 0, -58), new Vector3(20, 13.2f, 16), FacadeStyle.Sand);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-50, 16, -52), new Vector3(0, 1, 30));
    }
}
