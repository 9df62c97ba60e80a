using System.Numerics;
using Game.Scenes.Environments;
using Game.Scenes.Wind;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Valley;

/// <summary>
/// Long shot 2's ground: the shooter's ledge high on one side of a dry valley, the courier's camp
/// on a terrace 550 m across it with his truck, a campfire whose smoke streams down the valley,
/// and a line of flags along the valley floor.
/// </summary>
internal static class ValleyRange
{
    public static readonly Vector3 Origin = new(-8000, 0, -8000);

    public static readonly Vector3 Feet = new(0, 24, 0);
    public const float TerraceHeight = 6f, CampDistance = 550f;

    public static (Vector3 Vantage, Vector3 Focus) Build(Transform mission)
    {
        var kit = LongRange.Begin(mission, "Valley Range", Origin, Sky.Golden, CampDistance);
        kit.Ground("Valley floor", new Vector3(0, 0, 500), new Vector2(2600, 2400), SurfaceTextures.Sand, new Color(0.86f, 0.78f, 0.62f), 16);
        var rock = new Color(0.58f, 0.46f, 0.36f);
        LongRange.Ledge(kit, Feet, rock);
        var cliff = EnvironmentKit.Plain(rock);
        kit.Block("Near wall", new Vector3(0, 0, -20), new Vector3(400, 30, 30), cliff);
        kit.Block("Terrace", new Vector3(0, 0, CampDistance + 10), new Vector3(120, TerraceHeight, 40), cliff);
        kit.Mound(new Vector3(0, 0, CampDistance + 160), new Vector3(700, 120, 150), EnvironmentKit.Plain(new Color(0.5f, 0.4f, 0.34f)));
        var random = new System.Random(402);
        for (int i = 0; i < 30; i++) kit.Mound(new Vector3(random.Next(-400, 400), 0, random.Next(60, 500)), new Vector3(4 + random.Next(0, 8), 2 + random.Next(0, 4), 5), cliff);
        var terrace = new Vector3(0, TerraceHeight, CampDistance);
        kit.Block("Tent", terrace + new Vector3(-8, 0, 6), new Vector3(4, 2.4f, 4), EnvironmentKit.Plain(new Color(0.42f, 0.46f, 0.3f)));
        WindMarkers.Smoke(kit.Root, kit.Root.TransformPoint(terrace + new Vector3(-4, 0.3f, 3)));
        LongRange.FlagsAlong(kit, new Vector3(Feet.X, 0, Feet.Z + 40), new Vector3(0, 0, CampDistance), 12, 0, 0.2f, 0.45f, 0.7f);
        return (Origin + Feet + Vector3.UnitY * Scenes.Rig.PlayerRigBuilder.EyeHeight, Origin + terrace + Vector3.UnitY * 1.3f);
    }
}
