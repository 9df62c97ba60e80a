using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Docks;

/// <summary>Mission 7: a quay with container stacks, cranes and a warehouse.</summary>
internal static class DocksPlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 07 Docks", Sky.Coast);
        WaterPieces.Water(kit);
        kit.Ground("Quay", new Vector3(0, 0, -20), new Vector2(300, 130), SurfaceTextures.Concrete, Color.White, 5);
        WaterPieces.Containers(kit, new Vector3(-40, 0, 14), 6, 3, seed: 71);
        WaterPieces.Containers(kit, new Vector3(30, 0, -8), 5, 2, seed: 72);
        WaterPieces.Crane(kit, new Vector3(-10, 0, 38));
        WaterPieces.Crane(kit, new Vector3(50, 0, 38));
        kit.Building(new Vector3(-80, 0, -70), new Vector3(40, 13.2f, 24), FacadeStyle.Grey);
        kit.Stripes(new Vector3(-140, 0.01f, 42), new Vector3(6, 0, 0), 47, new Vector3(3, 0.02f, 0.3f));
        WaterPieces.Ship(kit, new Vector3(20, 0, 62));
        WaterPieces.Containers(kit, new Vector3(-30, 0, -34), 2, 2, seed: 73);
        for (int i = 0; i < 3; i++) kit.Car(new Vector3(20 + i * 7, 0, -36), 0, WaterPieces.ContainerPaints[i + 2]);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-80, 16, -59), new Vector3(0, 1, 16));
    }
}
