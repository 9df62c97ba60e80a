using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Missions.Bridge;

/// <summary>Mission 9: a long bridge on two towers over a river, banks on both sides.</summary>
internal static class BridgePlace
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 09 Bridge", Sky.Morning);
        WaterPieces.Water(kit);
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
}
