using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Compound;

/// <summary>Mission 11: a walled compound in the desert, watched from a ridge.</summary>
internal static class CompoundPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 11 Desert Compound", Sky.Desert);
        CityPieces.Base(kit, SurfaceTextures.Sand, Color.White);
        var mud = EnvironmentKit.Plain(new Color(0.78f, 0.64f, 0.46f));
        kit.Wall(new Vector3(-35, 0, 10), new Vector3(-6, 0, 10), 3.2f, 0.8f, mud);
        kit.Wall(new Vector3(6, 0, 10), new Vector3(35, 0, 10), 3.2f, 0.8f, mud);
        kit.Wall(new Vector3(-35, 0, 10), new Vector3(-35, 0, 75), 3.2f, 0.8f, mud);
        kit.Wall(new Vector3(35, 0, 10), new Vector3(35, 0, 75), 3.2f, 0.8f, mud);
        kit.Wall(new Vector3(-35, 0, 75), new Vector3(35, 0, 75), 3.2f, 0.8f, mud);
        kit.Building(new Vector3(-18, 0, 58), new Vector3(20.4f, 6.6f, 14), FacadeStyle.Sand);
        kit.Building(new Vector3(16, 0, 60), new Vector3(13.6f, 3.3f, 12), FacadeStyle.Sand);
        kit.Building(new Vector3(20, 0, 30), new Vector3(10.2f, 3.3f, 10), FacadeStyle.Sand);
        kit.Block("Tower", new Vector3(-31, 0, 14), new Vector3(3, 9, 3), mud);
        kit.Block("Tower hut", new Vector3(-31, 9, 14), new Vector3(4.4f, 2.4f, 4.4f), EnvironmentKit.Plain(new Color(0.5f, 0.4f, 0.3f)));
        kit.Car(new Vector3(-6, 0, 32), 30, Color.FromBytes(140, 130, 100));
        kit.Block("Crates", new Vector3(4, 0, 46), new Vector3(3, 1.4f, 2), EnvironmentKit.Plain(new Color(0.5f, 0.38f, 0.24f)));
        var dune = EnvironmentKit.Plain(new Color(0.84f, 0.72f, 0.52f));
        var random = new System.Random(111);
        for (int i = 0; i < 18; i++)
            kit.Mound(new Vector3(random.Next(-300, 300), 0, random.Next(100, 320)), new Vector3(random.Next(60, 140), random.Next(10, 26), random.Next(40, 80)), dune, random.Next(0, 60));
        for (int i = 0; i < 10; i++)
            kit.Mound(new Vector3(random.Next(-60, 60), 0, random.Next(-40, 0)), new Vector3(random.Next(2, 6), random.Next(1, 3), random.Next(2, 5)), EnvironmentKit.Plain(new Color(0.62f, 0.52f, 0.4f)), random.Next(0, 90));
        kit.Mound(new Vector3(-25, 0, -60), new Vector3(70, 13, 40), dune, 10);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-22, 15.5f, -52), new Vector3(0, 1, 42));
    }
}
