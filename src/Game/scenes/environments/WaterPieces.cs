using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>Pieces of the settings by the water: the water itself, stacked containers, quay cranes and a moored ship.</summary>
internal static class WaterPieces
{
    public static readonly Color[] ContainerPaints =
    [
        Color.FromBytes(170, 60, 40), Color.FromBytes(40, 90, 140), Color.FromBytes(60, 120, 80),
        Color.FromBytes(200, 150, 50), Color.FromBytes(120, 120, 126), Color.FromBytes(150, 50, 70),
    ];

    public static void Water(EnvironmentKit kit) =>
        kit.Ground("Water", new Vector3(0, 0, 200), new Vector2(1600, 1600), SurfaceTextures.Water, Color.White, 14, -1.5f);

    /// <summary>Rows of containers stacked up to <paramref name="maxTiers"/> high.</summary>
    public static void Containers(EnvironmentKit kit, Vector3 start, int rows, int maxTiers, int seed)
    {
        var random = new System.Random(seed);
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < 4; column++)
            {
                int tiers = random.Next(1, maxTiers + 1);
                for (int tier = 0; tier < tiers; tier++)
                {
                    var at = start + new Vector3(column * 6.6f, tier * 2.6f, row * 2.8f);
                    kit.Block("Container", at, new Vector3(6.1f, 2.55f, 2.45f), EnvironmentKit.Plain(ContainerPaints[random.Next(ContainerPaints.Length)]));
                }
            }
    }

    public static void Crane(EnvironmentKit kit, Vector3 at)
    {
        var yellow = EnvironmentKit.Plain(Color.FromBytes(214, 170, 40));
        foreach (var (x, z) in new[] { (-5f, -5f), (5f, -5f), (-5f, 5f), (5f, 5f) })
            kit.Block("Crane leg", at + new Vector3(x, 0, z), new Vector3(1, 30, 1), yellow);
        kit.Block("Crane deck", at + new Vector3(0, 30, 0), new Vector3(12, 2, 12), yellow);
        kit.Block("Crane boom", at + new Vector3(0, 32, 10), new Vector3(2, 2, 46), yellow);
        kit.Block("Crane cab", at + new Vector3(0, 27, -4), new Vector3(3, 3, 3), EnvironmentKit.Plain(new Color(0.25f, 0.28f, 0.32f)));
    }

    public static void Ship(EnvironmentKit kit, Vector3 at)
    {
        kit.Block("Hull", at + new Vector3(0, -1.5f, 0), new Vector3(80, 7, 14), EnvironmentKit.Plain(Color.FromBytes(40, 50, 70)));
        kit.Block("Deck house", at + new Vector3(28, 5.5f, 0), new Vector3(14, 8, 12), EnvironmentKit.Plain(new Color(0.9f, 0.9f, 0.88f)));
        Containers(kit, at + new Vector3(-30, 5.5f, -4), 3, 2, seed: 200);
    }
}
