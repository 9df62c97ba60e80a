using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Embassy;

/// <summary>Mission 10: an embassy behind a formal garden of hedges and lawns.</summary>
internal static class EmbassyPlace
{
    private static readonly Color hedge = new(0.16f, 0.30f, 0.12f);

    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 10 Embassy Garden", Sky.Morning);
        CityPieces.Base(kit, SurfaceTextures.Grass, new Color(0.9f, 1f, 0.9f));
        kit.Ground("Avenue", new Vector3(0, 0, 30), new Vector2(8, 80), SurfaceTextures.Sand, new Color(0.95f, 0.92f, 0.85f), 3, 0.04f);
        var green = EnvironmentKit.Plain(hedge);
        for (int i = 0; i < 4; i++)
        {
            float z = 8 + i * 14;
            kit.Block("Hedge", new Vector3(-16, 0, z), new Vector3(20, 1.4f, 1.4f), green);
            kit.Block("Hedge", new Vector3(16, 0, z), new Vector3(20, 1.4f, 1.4f), green);
        }
        kit.Building(new Vector3(0, 0, 86), new Vector3(64, 16.5f, 22), FacadeStyle.Cream);
        var column = EnvironmentKit.Plain(new Color(0.95f, 0.94f, 0.9f));
        for (int i = 0; i < 8; i++) kit.Block("Column", new Vector3(-14 + i * 4, 0, 73.5f), new Vector3(1.1f, 9.9f, 1.1f), column);
        kit.Block("Portico", new Vector3(0, 9.9f, 73.5f), new Vector3(34, 1.2f, 3.1f), column);
        kit.Block("Flag pole", new Vector3(0, 0, 62), new Vector3(0.2f, 14, 0.2f), EnvironmentKit.Plain(new Color(0.7f, 0.7f, 0.72f)));
        kit.Block("Flag", new Vector3(1.6f, 11.5f, 62), new Vector3(3, 2, 0.05f), EnvironmentKit.Plain(new Color(0.2f, 0.35f, 0.7f)));
        var railing = EnvironmentKit.Plain(new Color(0.18f, 0.2f, 0.22f));
        kit.Wall(new Vector3(-60, 0, -10), new Vector3(-5, 0, -10), 1.8f, 0.15f, railing);
        kit.Wall(new Vector3(5, 0, -10), new Vector3(60, 0, -10), 1.8f, 0.15f, railing);
        for (int i = 0; i <= 12; i++) kit.Block("Post", new Vector3(-60 + i * 10, 0, -10), new Vector3(0.8f, 2.4f, 0.8f), EnvironmentKit.Plain(new Color(0.85f, 0.82f, 0.76f)));
        var random = new System.Random(101);
        for (int i = 0; i < 24; i++) kit.Tree(new Vector3(random.Next(-120, 120), 0, random.Next(95, 180)), 8 + random.Next(0, 5));
        CityPieces.Skyline(kit, 240, 700, seed: 102);
        kit.Building(new Vector3(40, 0, -60), new Vector3(20.4f, 13.2f, 14), FacadeStyle.Grey);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(40, 16, -56), new Vector3(0, 1, 36));
    }
}
