using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Harbour;

/// <summary>Mission 12: a harbour office on the quay, cranes and moored boats around it.</summary>
internal static class HarbourPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 12 Harbour Office", Sky.Golden);
        WaterPieces.Water(kit);
        kit.Ground("Quay", new Vector3(0, 0, 10), new Vector2(260, 80), SurfaceTextures.Concrete, Color.White, 5);
        kit.Building(new Vector3(0, 0, 30), new Vector3(34, 13.2f, 18), FacadeStyle.Grey);
        kit.Block("Entrance canopy", new Vector3(0, 3.3f, 20), new Vector3(10, 0.3f, 3), EnvironmentKit.Plain(new Color(0.2f, 0.22f, 0.26f)));
        WaterPieces.Containers(kit, new Vector3(-70, 0, 0), 4, 3, seed: 121);
        WaterPieces.Containers(kit, new Vector3(40, 0, 2), 3, 2, seed: 122);
        WaterPieces.Crane(kit, new Vector3(-40, 0, 40));
        for (int i = 0; i < 4; i++) kit.Car(new Vector3(-10 + i * 6, 0, 12), 0, WaterPieces.ContainerPaints[i]);
        WaterPieces.Ship(kit, new Vector3(-20, 0, 66));
        kit.Building(new Vector3(60, 0, -70), new Vector3(20, 13.2f, 16), FacadeStyle.Brick);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(60, 16, -64), new Vector3(0, 2, 22));
    }
}
