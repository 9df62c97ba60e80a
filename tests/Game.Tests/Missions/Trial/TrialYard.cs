using System.Numerics;
using Game.Scenes.Environments;
using Platform.Rendering;

namespace Game.Tests.Missions.Trial;

/// <summary>The trial's place: open ground with a low wall, seen from a tower 60 m off, built from the shared kit.</summary>
internal static class TrialYard
{
    public static readonly Vector3 Yard = new(0, 0, 0);

    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment Trial Yard", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, Color.White);
        kit.Block("Yard wall", Yard + new Vector3(0, 0, 4), new Vector3(12, 1.2f, 0.4f), EnvironmentKit.Plain(new Color(0.7f, 0.68f, 0.64f)));
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(0, 8, -60), Yard + new Vector3(0, 1.3f, 0));
    }
}
