using System.Numerics;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Ridge;

/// <summary>
/// Long shot 1's ground, far from the city: a grassy valley, the shooter's rock ledge on its near
/// side and, 300 m across it, a long ridge whose flat crest carries the lookout's path between
/// stone cairns; pines on the slopes and flags in the valley.
/// </summary>
internal static class RidgeRange
{
    public static readonly Vector3 Origin = new(0, 0, -8000);

    /// <summary>Local: the shooter's feet on the ledge, and the crest's height and distance.</summary>
    public static readonly Vector3 Feet = new(0, 9, 0);
    public const float CrestHeight = 16f, CrestDistance = 300f;

    public static (Vector3 Vantage, Vector3 Focus) Build(Transform mission)
    {
        var kit = LongRange.Begin(mission, "Ridge Range", Origin, Sky.Morning, CrestDistance);
        kit.Ground("Valley", new Vector3(0, 0, 300), new Vector2(2400, 2000), SurfaceTextures.Grass, new Color(0.85f, 0.95f, 0.8f), 14);
        var rock = new Color(0.52f, 0.5f, 0.47f);
        LongRange.Ledge(kit, Feet, rock);
        var earth = EnvironmentKit.Plain(new Color(0.36f, 0.42f, 0.26f));
        kit.Block("Ridge", new Vector3(0, 0, CrestDistance + 8), new Vector3(260, CrestHeight, 16), earth);
        kit.Mound(new Vector3(-150, 0, CrestDistance + 10), new Vector3(60, CrestHeight * 1.3f, 30), earth);
        kit.Mound(new Vector3(150, 0, CrestDistance + 6), new Vector3(70, CrestHeight * 1.2f, 30), earth);
        kit.Mound(new Vector3(0, 0, CrestDistance + 220), new Vector3(500, 90, 120), EnvironmentKit.Plain(new Color(0.42f, 0.46f, 0.5f)));
        foreach (float x in RidgeCast.Stops)
            kit.Block("Cairn", new Vector3(x, CrestHeight, CrestDistance + 3), new Vector3(0.8f, 0.9f, 0.8f), EnvironmentKit.Plain(rock));
        var random = new System.Random(401);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(random.Next(-300, 300), 0, random.Next(40, 280));
            if (MathF.Abs(at.X) < 25) continue;
            kit.Tree(at, 8 + random.Next(0, 6));
        }
        LongRange.FlagsAlong(kit, new Vector3(Feet.X, 0, Feet.Z), new Vector3(0, 0, CrestDistance), 18, 0, 0.35f, 0.7f);
        var focus = Origin + new Vector3(0, CrestHeight + 1.3f, CrestDistance);
        return (Origin + Feet + Vector3.UnitY * Scenes.Rig.PlayerRigBuilder.EyeHeight, focus);
    }
}
