using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Park;

/// <summary>Mission 3: a park with crossing paths, a fountain and benches, the city behind.</summary>
internal static class ParkPlace
{
    public static BuiltEnvironment Build()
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

    private static void Fountain(EnvironmentKit kit, Vector3 at)
    {
        var stone = EnvironmentKit.Plain(new Color(0.86f, 0.84f, 0.8f));
        kit.Block("Basin", at, new Vector3(10, 0.8f, 10), stone);
        kit.Ground("Water", at, new Vector2(9, 9), SurfaceTextures.Water, Color.White, 4, at.Y + 0.7f);
        kit.Block("Column", at + new Vector3(0, 0.8f, 0), new Vector3(1.2f, 2.2f, 1.2f), stone);
        kit.Block("Bowl", at + new Vector3(0, 3f, 0), new Vector3(3.6f, 0.4f, 3.6f), stone);
    }
}
