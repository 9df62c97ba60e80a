using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>The city environments: the backdrop, the balcony street, the rooftops, the market street and the square.</summary>
internal static class CitySettings
{
    /// <summary>
    /// Entry 0: a quiet view over the edge of the city, for a fresh store: a park in front, then
    /// rows of houses rising towards towers that fill the view to its right edge, and a far
    /// skyline behind them in the haze.
    /// </summary>
    public static BuiltEnvironment Backdrop()
    {
        var kit = EnvironmentRoot.Begin("Environment 00 Backdrop", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, Color.White, size: 2400);
        CityPieces.Row(kit, new Vector3(-120, 0, 90), 240, 3, 7, seed: 1);
        CityPieces.Row(kit, new Vector3(140, 0, 90), 300, 3, 8, seed: 5); // clear of the first row, which may run past 120
        CityPieces.Street(kit, new Vector3(140, 0, 122), 620);
        CityPieces.Row(kit, new Vector3(-60, 0, 140), 560, 5, 11, seed: 3);
        CityPieces.Skyline(kit, 220, 1100, seed: 2, centreX: 200);
        CityPieces.Skyline(kit, 340, 1300, seed: 4, centreX: 300);
        for (int i = 0; i < 12; i++) kit.Tree(new Vector3(-110 + i * 20, 0, 40 + (i % 3) * 9), 7 + i % 4);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(0, 14, -150), new Vector3(0, 10, 100));
    }

    /// <summary>Mission 1: a street of shops with balconies, seen from a rooftop across a square.</summary>
    public static BuiltEnvironment BalconyStreet()
    {
        var kit = EnvironmentRoot.Begin("Environment 01 City Block", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, Color.White);
        CityPieces.Street(kit, new Vector3(0, 0, 0), 320);
        CityPieces.Row(kit, new Vector3(-150, 0, 8.5f), 300, 3, 6, seed: 11);
        Balconies(kit, new Vector3(-40, 0, 8.5f), 6, seed: 12);
        CityPieces.ParkedCars(kit, new Vector3(-120, 0, 4), 30, 8, seed: 13);
        CityPieces.Skyline(kit, 190, 700, seed: 14);
        Plaza(kit, -50, seed: 15);
        kit.Building(new Vector3(0, 0, -108), new Vector3(24, 16.5f, 16), FacadeStyle.Grey);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(0, 19, -100), new Vector3(0, 7, 8));
    }

    /// <summary>Mission 2: roofs of many heights; the dealer's roof carries tanks and vents.</summary>
    public static BuiltEnvironment Rooftops()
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

    /// <summary>Mission 4: a market street with striped awnings and stalls on the pavement.</summary>
    public static BuiltEnvironment MarketStreet()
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

    /// <summary>Mission 13: the city square with a monument, framed by buildings on three sides.</summary>
    public static BuiltEnvironment Square()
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

    private static void Balconies(EnvironmentKit kit, Vector3 start, int count, int seed)
    {
        var random = new System.Random(seed);
        var slab = EnvironmentKit.Plain(new Color(0.9f, 0.88f, 0.84f));
        var rail = EnvironmentKit.Plain(new Color(0.2f, 0.2f, 0.22f));
        for (int i = 0; i < count; i++)
        {
            var at = start + new Vector3(i * 14 + random.Next(0, 4), 3.3f * (1 + random.Next(0, 2)), -1.2f);
            kit.Block("Balcony", at, new Vector3(5, 0.25f, 2.4f), slab);
            kit.Block("Railing", at + new Vector3(0, 0.25f, -1.15f), new Vector3(5, 1.0f, 0.08f), rail);
        }
    }

    private static void Plaza(EnvironmentKit kit, float z, int seed)
    {
        var random = new System.Random(seed);
        kit.Ground("Walk", new Vector3(0, 0, z), new Vector2(320, 6), SurfaceTextures.Pavement, new Color(0.92f, 0.9f, 0.86f), 3, 0.05f);
        kit.Ground("Walk", new Vector3(0, 0, z / 2 - 4), new Vector2(6, -z - 8), SurfaceTextures.Pavement, new Color(0.92f, 0.9f, 0.86f), 3, 0.08f); // above the crossing walk
        for (int i = 0; i < 18; i++) kit.Tree(new Vector3(-140 + i * 16 + random.Next(-4, 4), 0, z + random.Next(-30, 30)), 6 + random.Next(0, 4));
    }

    private static void Stall(EnvironmentKit kit, Vector3 at, Color canvas)
    {
        kit.Block("Stall", at, new Vector3(3.2f, 0.9f, 1.6f), EnvironmentKit.Plain(new Color(0.5f, 0.36f, 0.24f)));
        kit.Block("Produce", at + new Vector3(0, 0.9f, 0), new Vector3(3f, 0.25f, 1.4f), EnvironmentKit.Plain(Color.Lerp(canvas, new Color(0.8f, 0.6f, 0.2f), 0.5f)));
        kit.Block("Shade", at + new Vector3(0, 2.3f, 0), new Vector3(3.6f, 0.1f, 2.2f), EnvironmentKit.Textured(SurfaceTextures.Awning, canvas, new Vector2(2, 1)));
    }
}
