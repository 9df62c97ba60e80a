using System.Numerics;
using Game.Scenes.Endless;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Zombies;

/// <summary>
/// The zombie mode's ground, in a region of its own far from the story environments: the field the
/// dead walk across towards the cabin the player stands on.
/// </summary>
internal static class DeadField
{
    public static readonly Vector3 Origin = new(-3000, 0, 0);

    public static (Vector3 Vantage, Vector3 Focus) Build(Transform mission)
    {
        var kit = EndlessGround.Begin(mission, "Dead Field", Origin);
        kit.Ground("Field", new Vector3(0, 0, 60), new Vector2(220, 240), SurfaceTextures.Grass, new Color(0.7f, 0.72f, 0.55f), 10, 0.02f);
        var wood = EnvironmentKit.Plain(new Color(0.4f, 0.32f, 0.24f));
        for (int i = 0; i < 10; i++) kit.Block("Fence", new Vector3(-90 + i * 20, 0, 20 + (i % 3) * 30), new Vector3(8, 1.2f, 0.2f), wood, i * 17);
        for (int lane = 0; lane < 4; lane++) kit.Ground("Lane", new Vector3(-36 + lane * 24, 0, 80), new Vector2(4, 160), SurfaceTextures.Sand, new Color(0.5f, 0.42f, 0.34f), 4, 0.04f);
        kit.Block("Cabin", new Vector3(0, 0, -40), new Vector3(12, 5, 10), wood);
        var deadWood = EnvironmentKit.Plain(new Color(0.26f, 0.22f, 0.2f));
        var scatter = new System.Random(151);
        for (int i = 0; i < 16; i++)
        {
            var trunk = kit.Block("Dead tree", new Vector3(scatter.Next(-100, 100), 0, scatter.Next(20, 140)), new Vector3(0.5f, 5 + scatter.Next(0, 4), 0.5f), deadWood);
            trunk.Transform.LocalEulerAngles = new Vector3(scatter.Next(-12, 12), 0, scatter.Next(-12, 12));
        }
        for (int i = 0; i < 3; i++) kit.Car(new Vector3(-70 + i * 60, 0, 60 + i * 20), i * 40 + 20, new Color(0.36f, 0.34f, 0.3f));
        kit.Building(new Vector3(30, 0, 150), new Vector3(13.6f, 6.6f, 10), FacadeStyle.Brick, 15);
        var random = new System.Random(150);
        for (int i = 0; i < 30; i++) kit.Tree(new Vector3(random.Next(-110, 110), 0, random.Next(150, 200)), 7 + random.Next(0, 5));
        return (Origin + new Vector3(0, 6.5f, -36), Origin + new Vector3(0, 1, 80));
    }
}
