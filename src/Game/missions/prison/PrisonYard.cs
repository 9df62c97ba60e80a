using System.Numerics;
using Game.Scenes.Endless;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Prison;

/// <summary>
/// The prisoner mode's ground, in a region of its own far from the story environments: the prison
/// yard with its outer wall, the cell block the prisoners break out of, and the roof the player
/// watches from.
/// </summary>
internal static class PrisonYard
{
    public static readonly Vector3 Origin = new(3000, 0, 0);

    public static (Vector3 Vantage, Vector3 Focus) Build(Transform mission)
    {
        var kit = EndlessGround.Begin(mission, "Prison Yard", Origin);
        kit.Ground("Yard", new Vector3(0, 0, 40), new Vector2(139.6f, 179.6f), SurfaceTextures.Concrete, new Color(0.9f, 0.88f, 0.84f), 5, 0.02f);
        var wall = EnvironmentKit.Plain(new Color(0.66f, 0.64f, 0.6f));
        kit.Wall(new Vector3(-70, 0, 130), new Vector3(70, 0, 130), 7, 1.2f, wall);
        kit.Wall(new Vector3(-70, 0, -50), new Vector3(-70, 0, 130), 7, 1.2f, wall);
        kit.Wall(new Vector3(70, 0, -50), new Vector3(70, 0, 130), 7, 1.2f, wall);
        for (int lane = 0; lane < 4; lane++) kit.Stripes(new Vector3(-36 + lane * 24, 0.02f, -10), new Vector3(0, 0, 12), 11, new Vector3(0.3f, 0.02f, 5));
        kit.Building(new Vector3(0, 0, -40), new Vector3(60, 9.9f, 16), FacadeStyle.Grey);
        kit.Block("Tower", new Vector3(0, 9.9f, -46), new Vector3(6, 6, 6), wall);
        for (int i = 0; i < 3; i++)
        {
            kit.Building(new Vector3(-58, 0, 10 + i * 36), new Vector3(30.6f, 9.9f, 14), FacadeStyle.Grey, 90);
            kit.Building(new Vector3(58, 0, 10 + i * 36), new Vector3(30.6f, 9.9f, 14), FacadeStyle.Grey, -90);
        }
        var roof = EnvironmentKit.Plain(new Color(0.3f, 0.32f, 0.34f));
        foreach (var x in new[] { -64f, 64f })
        {
            kit.Block("Watchtower", new Vector3(x, 0, 124), new Vector3(3, 12, 3), wall);
            kit.Block("Watchtower hut", new Vector3(x, 12, 124), new Vector3(5, 3, 5), roof);
        }
        for (int i = 0; i < 6; i++) kit.Lamp(new Vector3(-40 + i * 16, 0, 100));
        var fence = EnvironmentKit.Plain(new Color(0.35f, 0.37f, 0.4f));
        kit.Wall(new Vector3(-44, 0, 112), new Vector3(44, 0, 112), 3.5f, 0.1f, fence);
        return (Origin + new Vector3(0, 18.5f, -46), Origin + new Vector3(0, 1, 60));
    }
}
