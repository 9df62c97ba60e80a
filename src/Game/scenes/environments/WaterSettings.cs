using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>The environments by the water: the docks, the bridge and the harbour office.</summary>
internal static class WaterSettings
{
    private static readonly Color[] containerPaints =
    [
        Color.FromBytes(170, 60, 40), Color.FromBytes(40, 90, 140), Color.FromBytes(60, 120, 80),
        Color.FromBytes(200, 150, 50), Color.FromBytes(120, 120, 126), Color.FromBytes(150, 50, 70),
    ];

    /// <summary>Mission 7: a quay with container stacks, cranes and a warehouse.</summary>
    public static BuiltEnvironment Docks()
    {
        var kit = EnvironmentRoot.Begin("Environment 07 Docks", Sky.Coast);
        Water(kit);
        kit.Ground("Quay", new Vector3(0, 0, -20), new Vector2(300, 130), SurfaceTextures.Concrete, Color.White, 5);
        Containers(kit, new Vector3(-40, 0, 14), 6, 3, seed: 71);
        Containers(kit, new Vector3(30, 0, -8), 5, 2, seed: 72);
        Crane(kit, new Vector3(-10, 0, 38));
        Crane(kit, new Vector3(50, 0, 38));
        kit.Building(new Vector3(-80, 0, -70), new Vector3(40, 13.2f, 24), FacadeStyle.Grey);
        kit.Stripes(new Vector3(-140, 0.01f, 42), new Vector3(6, 0, 0), 47, new Vector3(3, 0.02f, 0.3f));
        Ship(kit, new Vector3(20, 0, 62));
        Containers(kit, new Vector3(-30, 0, -34), 2, 2, seed: 73);
        for (int i = 0; i < 3; i++) kit.Car(new Vector3(20 + i * 7, 0, -36), 0, containerPaints[i + 2]);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-80, 16, -59), new Vector3(0, 1, 16));
    }

    /// <summary>Mission 9: a long bridge on two towers over a river, banks on both sides.</summary>
    public static BuiltEnvironment Bridge()
    {
        var kit = EnvironmentRoot.Begin("Environment 09 Bridge", Sky.Morning);
        Water(kit);
        var concrete = EnvironmentKit.Plain(new Color(0.72f, 0.7f, 0.66f));
        kit.Ground("Deck", new Vector3(0, 0, 30), new Vector2(320, 14), SurfaceTextures.Asphalt, Color.White, 8, 12);
        // Its top and ends inside the road's slab: coplanar with the road they would flicker in stripes.
        kit.Block("Deck body", new Vector3(0, 10.6f, 30), new Vector3(319.6f, 1.3f, 14.4f), concrete);
        kit.Wall(new Vector3(-160, 12, 23), new Vector3(160, 12, 23), 1.1f, 0.3f, concrete);
        kit.Wall(new Vector3(-160, 12, 37), new Vector3(160, 12, 37), 1.1f, 0.3f, concrete);
        foreach (var x in new[] { -70f, 70f })
        {
            kit.Block("Tower", new Vector3(x, -2, 22), new Vector3(4, 52, 4), concrete);
            kit.Block("Tower", new Vector3(x, -2, 38), new Vector3(4, 52, 4), concrete);
            kit.Block("Tower beam", new Vector3(x, 44, 30), new Vector3(3.6f, 3, 19.6f), concrete);
            kit.Block("Pier", new Vector3(x, -2, 30), new Vector3(10, 12.6f, 19.6f), concrete);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            kit.Ground("Bank", new Vector3(side * 260, 0, 40), new Vector2(200, 400), SurfaceTextures.Grass, Color.White, 10, 11.9f);
            CityPieces.Row(new EnvironmentKit(kit.Group("Bank town", new Vector3(side * 250, 11.9f, 80), 0).Transform), new Vector3(-60, 0, 0), 120, 3, 7, seed: 90 + (int)side);
        }
        kit.Ground("Near bank", new Vector3(0, 0, -130), new Vector2(500, 80), SurfaceTextures.Grass, Color.White, 10, 1);
        CityPieces.Row(kit, new Vector3(-140, 1, -170), 240, 4, 8, seed: 93);
        kit.Building(new Vector3(-50, 1, -120), new Vector3(20, 29.7f, 16), FacadeStyle.Sand);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-50, 33.5f, -114), new Vector3(0, 13, 30));
    }

    /// <summary>Mission 12: a harbour office on the quay, cranes and moored boats around it.</summary>
    public static BuiltEnvironment HarbourOffice()
    {
        var kit = EnvironmentRoot.Begin("Environment 12 Harbour Office", Sky.Golden);
        Water(kit);
        kit.Ground("Quay", new Vector3(0, 0, 10), new Vector2(260, 80), SurfaceTextures.Concrete, Color.White, 5);
        kit.Building(new Vector3(0, 0, 30), new Vector3(34, 13.2f, 18), FacadeStyle.Grey);
        kit.Block("Entrance canopy", new Vector3(0, 3.3f, 20), new Vector3(10, 0.3f, 3), EnvironmentKit.Plain(new Color(0.2f, 0.22f, 0.26f)));
        Containers(kit, new Vector3(-70, 0, 0), 4, 3, seed: 121);
        Containers(kit, new Vector3(40, 0, 2), 3, 2, seed: 122);
        Crane(kit, new Vector3(-40, 0, 40));
        for (int i = 0; i < 4; i++) kit.Car(new Vector3(-10 + i * 6, 0, 12), 0, containerPaints[i]);
        Ship(kit, new Vector3(-20, 0, 66));
        kit.Building(new Vector3(60, 0, -70), new Vector3(20, 13.2f, 16), FacadeStyle.Brick);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(60, 16, -64), new Vector3(0, 2, 22));
    }

    private static void Water(EnvironmentKit kit) =>
        kit.Ground("Water", new Vector3(0, 0, 200), new Vector2(1600, 1600), SurfaceTextures.Water, Color.White, 14, -1.5f);

    /// <summary>Rows of containers stacked up to <paramref name="maxTiers"/> high.</summary>
    private static void Containers(EnvironmentKit kit, Vector3 start, int rows, int maxTiers, int seed)
    {
        var random = new System.Random(seed);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < 4; column++)
            {
                int tiers = random.Next(1, maxTiers + 1);
                for (int tier = 0; tier < tiers; tier++)
                {
                    var at = start + new Vector3(column * 6.6f, tier * 2.6f, row * 2.8f);
                    kit.Block("Container", at, new Vector3(6.1f, 2.55f, 2.45f), EnvironmentKit.Plain(containerPaints[random.Next(containerPaints.Length)]));
                }
            }
    }

    private static void Crane(EnvironmentKit kit, Vector3 at)
    {
        var yellow = EnvironmentKit.Plain(Color.FromBytes(214, 170, 40));
        foreach (var (x, z) in new[] { (-5f, -5f), (5f, -5f), (-5f, 5f), (5f, 5f) })
            kit.Block("Crane leg", at + new Vector3(x, 0, z), new Vector3(1, 30, 1), yellow);
        kit.Block("Crane deck", at + new Vector3(0, 30, 0), new Vector3(12, 2, 12), yellow);
        kit.Block("Crane boom", at + new Vector3(0, 32, 10), new Vector3(2, 2, 46), yellow);
        kit.Block("Crane cab", at + new Vector3(0, 27, -4), new Vector3(3, 3, 3), EnvironmentKit.Plain(new Color(0.25f, 0.28f, 0.32f)));
    }

    private static void Ship(EnvironmentKit kit, Vector3 at)
    {
        kit.Block("Hull", at + new Vector3(0, -1.5f, 0), new Vector3(80, 7, 14), EnvironmentKit.Plain(Color.FromBytes(40, 50, 70)));
        kit.Block("Deck house", at + new Vector3(28, 5.5f, 0), new Vector3(14, 8, 12), EnvironmentKit.Plain(new Color(0.9f, 0.9f, 0.88f)));
        Containers(kit, at + new Vector3(-30, 5.5f, -4), 3, 2, seed: 200);
    }
}
