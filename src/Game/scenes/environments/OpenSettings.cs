using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>The green environments: the park, the villa road and the embassy garden.</summary>
internal static class OpenSettings
{
    private static readonly Color hedge = new(0.16f, 0.30f, 0.12f);

    /// <summary>Mission 3: a park with crossing paths, a fountain and benches, the city behind.</summary>
    public static BuiltEnvironment Park()
    {
        var kit = EnvironmentRoot.Begin("Environment 03 Park", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, Color.White);
        kit.Ground("Path", new Vector3(0, 0, 20), new Vector2(200, 6), SurfaceTextures.Pavement, Color.White, 3, 0.05f);
        kit.Ground("Path", new Vector3(0, 0, 20), new Vector2(6, 160), SurfaceTextures.Pavement, Color.White, 3, 0.06f);
        Fountain(kit, new Vector3(0, 0.06f, 20));
        var wood = EnvironmentKit.Plain(new Color(0.45f, 0.3f, 0.18f));
        foreach (var (x, z, yaw) in new[] { (-12f, 26f, 0f), (12f, 26f, 0f), (-12f, 14f, 180f), (12f, 14f, 180f) })
        {
            var bench = new EnvironmentKit(kit.Group("Bench", new Vector3(x, 0.05f, z), yaw).Transform);
            bench.Block("Seat", new Vector3(0, 0.45f, 0), new Vector3(2.2f, 0.1f, 0.6f), wood);
            bench.Block("Back", new Vector3(0, 0.55f, 0.3f), new Vector3(2.2f, 0.5f, 0.08f), wood);
        }
        var random = new System.Random(31);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Next(-100, 100), 0, random.Next(-40, 90));
            if (MathF.Abs(at.X) < 22 && MathF.Abs(at.Z - 20) < 22) continue;
            kit.Tree(at, 6 + random.Next(0, 6));
        }
        CityPieces.Row(kit, new Vector3(-150, 0, 110), 300, 4, 9, seed: 32);
        CityPieces.Skyline(kit, 230, 700, seed: 33);
        kit.Building(new Vector3(-40, 0, -82), new Vector3(20, 16.5f, 16), FacadeStyle.Brick);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-40, 19, -76), new Vector3(0, 1, 20));
    }

    /// <summary>Mission 6: a road past a walled villa among trees.</summary>
    public static BuiltEnvironment VillaRoad()
    {
        var kit = EnvironmentRoot.Begin("Environment 06 Villa Road", Sky.Golden);
        CityPieces.Base(kit, SurfaceTextures.Grass, new Color(0.95f, 0.92f, 0.8f));
        kit.Ground("Road", Vector3.Zero, new Vector2(400, 9), SurfaceTextures.Asphalt, Color.White, 8, 0.02f);
        kit.Stripes(new Vector3(-198, 0.02f, 0), new Vector3(9, 0, 0), 44, new Vector3(4, 0.02f, 0.2f));
        kit.Ground("Driveway", new Vector3(0, 0, 14), new Vector2(8, 20), SurfaceTextures.Pavement, new Color(0.9f, 0.86f, 0.78f), 3, 0.04f);
        var stone = EnvironmentKit.Plain(new Color(0.92f, 0.9f, 0.84f));
        kit.Wall(new Vector3(-30, 0, 6), new Vector3(-5, 0, 6), 2.6f, 0.5f, stone);
        kit.Wall(new Vector3(5, 0, 6), new Vector3(30, 0, 6), 2.6f, 0.5f, stone);
        kit.Wall(new Vector3(-30, 0, 6), new Vector3(-30, 0, 60), 2.6f, 0.5f, stone);
        kit.Wall(new Vector3(30, 0, 6), new Vector3(30, 0, 60), 2.6f, 0.5f, stone);
        kit.Building(new Vector3(0, 0, 38), new Vector3(34, 13.2f, 18), FacadeStyle.Cream);
        kit.Block("Wing", new Vector3(-22, 0, 44), new Vector3(10, 6.6f, 12), EnvironmentKit.Plain(new Color(0.92f, 0.9f, 0.84f)));
        kit.Ground("Pool", new Vector3(18, 0, 20), new Vector2(10, 6), SurfaceTextures.Water, new Color(0.6f, 0.9f, 1f), 3, 0.12f);
        kit.Block("Porch roof", new Vector3(0, 3.3f, 26.5f), new Vector3(10, 0.3f, 3.5f), EnvironmentKit.Plain(new Color(0.55f, 0.3f, 0.22f)));
        foreach (var x in new[] { -24f, -16f, 16f, 24f }) kit.Tree(new Vector3(x, 0, 16), 9);
        var random = new System.Random(61);
        for (int i = 0; i < 50; i++) kit.Tree(new Vector3(random.Next(-190, 190), 0, random.Next(70, 200)), 7 + random.Next(0, 6));
        for (int i = 0; i < 20; i++) kit.Tree(new Vector3(random.Next(-190, -60), 0, random.Next(-80, -15)), 6 + random.Next(0, 5));
        kit.Building(new Vector3(-45, 0, -66), new Vector3(13.6f, 9.9f, 12), FacadeStyle.Sand);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-45, 13, -62), new Vector3(0, 2, 14));
    }

    /// <summary>Mission 10: an embassy behind a formal garden of hedges and lawns.</summary>
    public static BuiltEnvironment EmbassyGarden()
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

    private static void Fountain(EnvironmentKit kit, Vector3 at)
    {
        var stone = EnvironmentKit.Plain(new Color(0.86f, 0.84f, 0.8f));
        kit.Block("Basin", at, new Vector3(10, 0.8f, 10), stone);
        kit.Ground("Water", at, new Vector2(9, 9), SurfaceTextures.Water, Color.White, 4, at.Y + 0.7f);
        kit.Block("Column", at + new Vector3(0, 0.8f, 0), new Vector3(1.2f, 2.2f, 1.2f), stone);
        kit.Block("Bowl", at + new Vector3(0, 3f, 0), new Vector3(3.6f, 0.4f, 3.6f), stone);
    }
}
