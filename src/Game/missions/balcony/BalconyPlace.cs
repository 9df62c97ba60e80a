using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Balcony;

/// <summary>Mission 1: a street of shops with balconies, seen from a rooftop across a square.</summary>
internal static class BalconyPlace
{
    public static BuiltEnvironment Build()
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
}
