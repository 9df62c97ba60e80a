using System.Numerics;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Convoy;

/// <summary>
/// Long shot 4's ground: desert flats under a clear sky, the shooter's ledge on a butte and, 1,150 m
/// out, a dirt road running across the line of fire to a checkpoint of barriers and a hut; flags
/// along the way and rock outcrops to judge the distance by.
/// </summary>
internal static class ConvoyRange
{
    public static readonly Vector3 Origin = new(0, 0, -16000);

    public static readonly Vector3 Feet = new(0, 18, 0);
    public const float RoadDistance = 1150f;
    public const float RoadFrom = -140f, Checkpoint = 150f;

    public static (Vector3 Vantage, Vector3 Focus) Build(Transform mission)
    {
        var kit = LongRange.Begin(mission, "Desert Range", Origin, Sky.Desert, RoadDistance);
        kit.Ground("Flats", new Vector3(0, 0, 1000), new Vector2(3200, 3000), SurfaceTextures.Sand, Color.White, 16);
        var rock = new Color(0.66f, 0.5f, 0.36f);
        var stone = EnvironmentKit.Plain(rock);
        kit.Block("Butte", new Vector3(0, 0, -25), new Vector3(80, Feet.Y, 50), stone);
        LongRange.Ledge(kit, Feet, rock);
        kit.Ground("Road", new Vector3(0, 0, RoadDistance), new Vector2(700, 7), SurfaceTextures.Asphalt, new Color(0.8f, 0.7f, 0.56f), 8, 0.03f);
        var barrier = EnvironmentKit.Plain(new Color(0.85f, 0.2f, 0.16f));
        kit.Block("Barrier", new Vector3(Checkpoint + 6, 0, RoadDistance - 2), new Vector3(0.5f, 1.1f, 3), barrier);
        kit.Block("Barrier", new Vector3(Checkpoint + 6, 0, RoadDistance + 2), new Vector3(0.5f, 1.1f, 3), barrier);
        kit.Block("Checkpoint hut", new Vector3(Checkpoint + 12, 0, RoadDistance + 8), new Vector3(5, 3, 4), EnvironmentKit.Plain(new Color(0.8f, 0.76f, 0.66f)));
        var random = new System.Random(404);
        for (int i = 0; i < 40; i++) kit.Mound(new Vector3(random.Next(-700, 700), 0, random.Next(100, 1500)), new Vector3(6 + random.Next(0, 14), 3 + random.Next(0, 8), 8), stone);
        kit.Mound(new Vector3(0, 0, RoadDistance + 320), new Vector3(1500, 110, 160), EnvironmentKit.Plain(new Color(0.7f, 0.56f, 0.44f)));
        LongRange.FlagsAlong(kit, new Vector3(Feet.X, 0, Feet.Z + 30), new Vector3(0, 0, RoadDistance), 14, 0, 0.2f, 0.45f, 0.7f, 0.92f);
        var focus = new Vector3(0, 1.5f, RoadDistance);
        return (Origin + Feet + Vector3.UnitY * Scenes.Rig.PlayerRigBuilder.EyeHeight, Origin + focus);
    }
}
