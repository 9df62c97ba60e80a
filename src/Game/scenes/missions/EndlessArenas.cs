/*
 * Builds the grounds of the endless modes under the mission's transform instead of as entries of
 * Environments. Prison and Dead each create an arena object at their region's constant, then place
 * pieces through a kit in coordinates local to it. The returned vantage and focus are not local:
 * the same constant is added to both, so the arena's position and these points must change
 * together.
 */
using System.Numerics;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Missions;

/// <summary>
/// The endless modes' grounds, each in a region of its own far from the story environments: the
/// prison yard with its outer wall, and the field the dead walk across. Each returns the vantage
/// point and the point the view opens on.
/// </summary>
internal static class EndlessArenas
{
    /// <summary>
    /// The two regions lie 3000 to either side of the origin, far wider apart than the grounds
    /// themselves, which are at most 240 long.
    /// </summary>
    public static readonly Vector3 PrisonYard = new(3000, 0, 0);
    public static readonly Vector3 DeadField = new(-3000, 0, 0);

    public static (Vector3 Vantage, Vector3 Focus) Prison(Transform mission)
    {
        var kit = new EnvironmentKit(Arena(mission, "Prison Yard", PrisonYard));
        kit.Ground("Yard", new Vector3(0, 0, 40), new Vector2(140, 180), SurfaceTextures.Concrete, new Color(0.9f, 0.88f, 0.84f), 5, 0.02f);
        var wall = EnvironmentKit.Plain(new Color(0.66f, 0.64f, 0.6f));
        // Walls close the far end and both sides of the yard. The near end at z -50 has none; the
        // 60 wide main building stands there instead.
        kit.Wall(new Vector3(-70, 0, 130), new Vector3(70, 0, 130), 7, 1.2f, wall);
        kit.Wall(new Vector3(-70, 0, -50), new Vector3(-70, 0, 130), 7, 1.2f, wall);
        kit.Wall(new Vector3(70, 0, -50), new Vector3(70, 0, 130), 7, 1.2f, wall);
        // Four lanes at x -36, -12, 12 and 36, each with 11 dashes from z -10 to 110, just short
        // of the fence at 112. The dead field uses the same four x values.
        for (int lane = 0; lane < 4; lane++) kit.Stripes(new Vector3(-36 + lane * 24, 0.02f, -10), new Vector3(0, 0, 12), 11, new Vector3(0.3f, 0.02f, 5));
        kit.Building(new Vector3(0, 0, -40), new Vector3(60, 9.9f, 16), FacadeStyle.Grey);
        kit.Block("Tower", new Vector3(0, 9.9f, -46), new Vector3(6, 6, 6), wall);
        for (int i = 0; i < 3; i++)
        {
            // A turn of 90 degrees lays the 30.6 width along z, so blocks 36 apart leave gaps of
            // 5.4 between them.
            kit.Building(new Vector3(-58, 0, 10 + i * 36), new Vector3(30.6f, 9.9f, 14), FacadeStyle.Grey, 90);
            kit.Building(new Vector3(58, 0, 10 + i * 36), new Vector3(30.6f, 9.9f, 14), FacadeStyle.Grey, -90);
        }
        var roof = EnvironmentKit.Plain(new Color(0.3f, 0.32f, 0.34f));
        foreach (var x in new[] { -64f, 64f })
        {
            // The hut starts at 12, the top of its tower, so the two heights must change together.
            kit.Block("Watchtower", new Vector3(x, 0, 124), new Vector3(3, 12, 3), wall);
            kit.Block("Watchtower hut", new Vector3(x, 12, 124), new Vector3(5, 3, 5), roof);
        }
        for (int i = 0; i < 6; i++) kit.Lamp(new Vector3(-40 + i * 16, 0, 100));
        var fence = EnvironmentKit.Plain(new Color(0.35f, 0.37f, 0.4f));
        kit.Wall(new Vector3(-44, 0, 112), new Vector3(44, 0, 112), 3.5f, 0.1f, fence);
        // The tower stands on the 9.9 high roof and ends at 15.9, so the vantage is 2.6 above its
        // top.
        return (PrisonYard + new Vector3(0, 18.5f, -46), PrisonYard + new Vector3(0, 1, 60));
    }

    public static (Vector3 Vantage, Vector3 Focus) Dead(Transform mission)
    {
        var kit = new EnvironmentKit(Arena(mission, "Dead Field", DeadField));
        kit.Ground("Field", new Vector3(0, 0, 60), new Vector2(220, 240), SurfaceTextures.Grass, new Color(0.7f, 0.72f, 0.55f), 10, 0.02f);
        var wood = EnvironmentKit.Plain(new Color(0.4f, 0.32f, 0.24f));
        // The remainder cycles the z of the fence pieces through 20, 50 and 80, and the yaw grows
        // by 17 degrees a piece, which scatters them without random draws.
        for (int i = 0; i < 10; i++) kit.Block("Fence", new Vector3(-90 + i * 20, 0, 20 + (i % 3) * 30), new Vector3(8, 1.2f, 0.2f), wood, i * 17);
        // The lanes lie at 0.04, above the field's 0.02, so the two surfaces don't flicker against
        // each other.
        for (int lane = 0; lane < 4; lane++) kit.Ground("Lane", new Vector3(-36 + lane * 24, 0, 80), new Vector2(4, 160), SurfaceTextures.Sand, new Color(0.5f, 0.42f, 0.34f), 4, 0.04f);
        kit.Block("Cabin", new Vector3(0, 0, -40), new Vector3(12, 5, 10), wood);
        var deadWood = EnvironmentKit.Plain(new Color(0.26f, 0.22f, 0.2f));
        // Dead trees have a generator of their own, so changing their number or draws leaves the
        // living trees below where they are.
        var scatter = new System.Random(151);
        for (int i = 0; i < 16; i++)
        {
            var trunk = kit.Block("Dead tree", new Vector3(scatter.Next(-100, 100), 0, scatter.Next(20, 140)), new Vector3(0.5f, 5 + scatter.Next(0, 4), 0.5f), deadWood);
            // Tilts the finished trunk by -12 to 11 degrees about x and z; these two draws come
            // after position and height, in that order.
            trunk.Transform.LocalEulerAngles = new Vector3(scatter.Next(-12, 12), 0, scatter.Next(-12, 12));
        }
        for (int i = 0; i < 3; i++) kit.Car(new Vector3(-70 + i * 60, 0, 60 + i * 20), i * 40 + 20, new Color(0.36f, 0.34f, 0.3f));
        kit.Building(new Vector3(30, 0, 150), new Vector3(13.6f, 6.6f, 10), FacadeStyle.Brick, 15);
        var random = new System.Random(150);
        for (int i = 0; i < 30; i++) kit.Tree(new Vector3(random.Next(-110, 110), 0, random.Next(150, 200)), 7 + random.Next(0, 5));
        // The cabin's roof is at 5 and its front at z -35, so the vantage is 1.5 above the roof
        // and 1 behind the edge.
        return (DeadField + new Vector3(0, 6.5f, -36), DeadField + new Vector3(0, 1, 80));
    }

    /// <summary>
    /// Returns the transform that the kit builds under, so everything placed by the kit belongs to
    /// the mission's hierarchy.
    /// </summary>
    private static Transform Arena(Transform mission, string name, Vector3 at)
    {
        var arena = new GameObject(name, mission);
        arena.Transform.Position = at;
        return arena.Transform;
    }
}
