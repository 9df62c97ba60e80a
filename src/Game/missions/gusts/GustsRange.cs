using System.Numerics;
using Game.Scenes.Environments;
using Game.Scenes.Wind;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Gusts;

/// <summary>
/// Long shot 3's ground: a mountainside, the shooter's ledge near the top and, 800 m down and
/// across, a stone terrace before a lodge; a chimney smokes, flags stand down the slope and
/// pines line it, so each gust can be seen coming and going.
/// </summary>
internal static class GustsRange
{
    public static readonly Vector3 Origin = new(8000, 0, -8000);

    public static readonly Vector3 Feet = new(0, 60, 0);
    public const float TerraceHeight = 12f, TerraceDistance = 800f;

    public static (Vector3 Vantage, Vector3 Focus) Build(Transform mission)
    {
        var kit = LongRange.Begin(mission, "Mountain Range", Origin, Sky.Afternoon, TerraceDistance);
        kit.Ground("Slopes", new Vector3(0, 0, 700), new Vector2(2800, 2600), SurfaceTextures.Grass, new Color(0.78f, 0.86f, 0.7f), 16);
        var rock = new Color(0.5f, 0.5f, 0.52f);
        var stone = EnvironmentKit.Plain(rock);
        kit.Block("Mountain top", new Vector3(0, 0, -40), new Vector3(300, Feet.Y, 70), stone);
        LongRange.Ledge(kit, Feet, rock);
        kit.Block("Terrace", new Vector3(0, 0, TerraceDistance + 8), new Vector3(60, TerraceHeight, 30), stone);
        var lodge = new Vector3(0, TerraceHeight, TerraceDistance + 18);
        kit.Building(lodge, new Vector3(24, 9, 10), FacadeStyle.Sand);
        kit.Block("Chimney", lodge + new Vector3(8, 9, 0), new Vector3(1.2f, 3, 1.2f), stone);
        WindMarkers.Smoke(kit.Root, kit.Root.TransformPoint(lodge + new Vector3(8, 12.2f, 0)));
        kit.Mound(new Vector3(0, 0, TerraceDistance + 260), new Vector3(800, 160, 200), EnvironmentKit.Plain(new Color(0.44f, 0.48f, 0.52f)));
        var random = new System.Random(403);
        for (int i = 0; i < 50; i++)
        {
            var at = new Vector3(random.Next(-350, 350), 0, random.Next(80, 760));
            if (MathF.Abs(at.X) < 30) continue;
            kit.Tree(at, 9 + random.Next(0, 6));
        }
        LongRange.FlagsAlong(kit, new Vector3(Feet.X, 0, Feet.Z + 60), new Vector3(0, 0, TerraceDistance), 16, 0, 0.15f, 0.4f, 0.65f, 0.9f);
        var terrace = new Vector3(0, TerraceHeight, TerraceDistance);
        return (Origin + Feet + Vector3.UnitY * Scenes.Rig.PlayerRigBuilder.EyeHeight, Origin + terrace + Vector3.UnitY * 1.3f);
    }
}
