using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Station;

/// <summary>Mission 8: a roadside gas station: canopy, pumps and shop.</summary>
internal static class StationPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 08 Gas Station", Sky.Golden);
        CityPieces.Base(kit, SurfaceTextures.Sand, new Color(0.85f, 0.85f, 0.8f));
        kit.Ground("Road", new Vector3(0, 0, -6), new Vector2(500, 10), SurfaceTextures.Asphalt, Color.White, 8, 0.02f);
        kit.Stripes(new Vector3(-248, 0.02f, -6), new Vector3(9, 0, 0), 55, new Vector3(4, 0.02f, 0.2f));
        kit.Ground("Forecourt", new Vector3(0, 0, 22), new Vector2(60, 36), SurfaceTextures.Concrete, Color.White, 4, 0.03f);
        var white = EnvironmentKit.Plain(new Color(0.94f, 0.94f, 0.92f));
        var red = EnvironmentKit.Plain(Color.FromBytes(196, 40, 36));
        foreach (var (x, z) in new[] { (-11f, 17f), (11f, 17f), (-11f, 27f), (11f, 27f) })
            kit.Block("Pillar", new Vector3(x, 0.03f, z), new Vector3(0.6f, 5.4f, 0.6f), white);
        kit.Block("Canopy", new Vector3(0, 5.4f, 22), new Vector3(28, 1, 14), white);
        kit.Block("Canopy band", new Vector3(0, 5.6f, 14.9f), new Vector3(28, 0.6f, 0.1f), red);
        foreach (var x in new[] { -6f, 0f, 6f })
        {
            kit.Block("Pump", new Vector3(x, 0.03f, 22), new Vector3(0.8f, 1.8f, 1.2f), red);
            kit.Block("Island", new Vector3(x, 0.03f, 22), new Vector3(1.4f, 0.2f, 4f), white);
        }
        kit.Building(new Vector3(0, 0, 48), new Vector3(24, 4.4f, 12), FacadeStyle.Cream);
        kit.Car(new Vector3(-3, 0.03f, 19), 90, CarPaints.Roadside[0]);
        kit.Car(new Vector3(40, 0.02f, -8), 90, CarPaints.Roadside[2]);
        var random = new System.Random(81);
        for (int i = 0; i < 14; i++) kit.Tree(new Vector3(random.Next(-150, 150), 0, random.Next(60, 160)), 6 + random.Next(0, 4));
        kit.Building(new Vector3(40, 0, -88), new Vector3(20, 9.9f, 14), FacadeStyle.Brick);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(40, 13, -82), new Vector3(0, 1, 22));
    }
}
