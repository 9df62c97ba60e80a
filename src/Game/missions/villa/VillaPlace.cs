using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Villa;

/// <summary>Mission 6: a road past a walled villa among trees.</summary>
internal static class VillaPlace
{
    public static BuiltEnvironment Build()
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
}
