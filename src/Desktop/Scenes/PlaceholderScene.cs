using System.Numerics;
using Platform.Scenes;

namespace Desktop.Scenes;

/// <summary>What the program shows at start until the game registers its build list: a quiet street in a low sun.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Street";

    public static SceneDefinition Definition() => new(Name, Build);

    private static void Build()
    {
        var city = new CityBlock(seed: 2024);
        city.Ground(1200);
        city.Row(-1, -40, 400);
        city.Row(1, -40, 400);
        city.Furniture(-1, 0, 300, 24);
        city.Furniture(1, 12, 300, 24);
        for (int i = 0; i < 14; i++)
            city.Person(new Vector3((i % 2 == 0 ? -1 : 1) * (8.5f + i % 3 * 0.6f), 0.15f, 30 + i * 9.5f), i * 47f);
        SceneKit.Sun(14f, 200f);
        SceneKit.MainCamera(new Vector3(3, 9, -25), new Vector3(-2, 4, 60), fieldOfView: 50f);
    }
}
