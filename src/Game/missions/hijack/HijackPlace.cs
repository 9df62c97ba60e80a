using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Hijack;

/// <summary>Story two: a highway through hills, with a bridge over it.</summary>
internal static class HijackPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 14 Highway", Sky.Desert);
        CityPieces.Base(kit, SurfaceTextures.Sand, new Color(0.8f, 0.82f, 0.7f));
        kit.Ground("Highway", Vector3.Zero, new Vector2(800, 22), SurfaceTextures.Asphalt, Color.White, 8, 0.02f);
        foreach (var z in new[] { -5.5f, 0f, 5.5f })
            kit.Stripes(new Vector3(-398, 0.02f, z), new Vector3(10, 0, 0), 80, new Vector3(4, 0.02f, z == 0 ? 0.4f : 0.18f));
        var barrier = EnvironmentKit.Plain(new Color(0.7f, 0.7f, 0.68f));
        kit.Wall(new Vector3(-400, 0, -11.5f), new Vector3(400, 0, -11.5f), 0.9f, 0.4f, barrier);
        kit.Wall(new Vector3(-400, 0, 11.5f), new Vector3(400, 0, 11.5f), 0.9f, 0.4f, barrier);
        var hill = EnvironmentKit.Plain(new Color(0.62f, 0.56f, 0.42f));
        var random = new System.Random(141);
        for (int i = 0; i < 12; i++)
            kit.Block("Hill", new Vector3(random.Next(-350, 350), -6, random.Next(90, 260)), new Vector3(random.Next(60, 140), random.Next(18, 46), random.Next(40, 90)), hill, random.Next(0, 90));
        kit.Block("Overpass", new Vector3(60, 7, 0), new Vector3(14, 1.2f, 60), barrier);
        kit.Block("Pier", new Vector3(60, 0, -16), new Vector3(6, 7, 2), barrier);
        kit.Block("Pier", new Vector3(60, 0, 16), new Vector3(6, 7, 2), barrier);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-20, 20, -70), new Vector3(20, 2, 0));
    }
}
