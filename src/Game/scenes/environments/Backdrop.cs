using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>
/// Entry 0: a quiet view over the edge of the city, for a fresh store: a park in front, then
/// rows of houses rising towards towers that fill the view to its right edge, and a far
/// skyline behind them in the haze.
/// </summary>
internal static class Backdrop
{
    public static BuiltEnvironment Build()
    {
        var kit = EnvironmentRoot.Begin("Environment 00 Backdrop", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, Color.White, size: 2400);
        CityPieces.Row(kit, new Vector3(-120, 0, 90), 240, 3, 7, seed: 1);
        CityPieces.Row(kit, new Vector3(140, 0, 90), 300, 3, 8, seed: 5); // clear of the first row, which may run past 120
        CityPieces.Street(kit, new Vector3(140, 0, 122), 620);
        CityPieces.Row(kit, new Vector3(-60, 0, 140), 560, 5, 11, seed: 3);
        CityPieces.Skyline(kit, 220, 1100, seed: 2, centreX: 200);
        CityPieces.Skyline(kit, 340, 1300, seed: 4, centreX: 300);
        for (int i = 0; i < 12; i++) kit.Tree(new Vector3(-110 + i * 20, 0, 40 + (i % 3) * 9), 7 + i % 4);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(0, 14, -150), new Vector3(0, 10, 100));
    }
}
