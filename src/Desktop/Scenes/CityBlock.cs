using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Desktop.Scenes;

/// <summary>
/// A street scene made in code: sandy and concrete blocks with window-grid facades and parapets, an
/// asphalt road, a grass verge, kerbs, street furniture and people in varied clothes. Seeded, so the
/// same call builds the same street.
/// </summary>
internal sealed class CityBlock
{
    private readonly System.Random rng;
    private readonly Material asphalt, grass, pavement, kerb, parapet, lamp, bench;
    private readonly Material[] facades;
    private readonly PersonFigure.Look[] looks;

    public CityBlock(int seed)
    {
        rng = new System.Random(seed);
        var asphaltTex = ProceduralTextures.Noise(128, Color.FromBytes(58, 60, 64), Color.FromBytes(84, 86, 90), cells: 16, seed: 5);
        asphalt = new Material("asphalt") { MainTexture = asphaltTex, MainTextureScale = new Vector2(40, 40) };
        grass = new Material("grass") { MainTexture = ProceduralTextures.Noise(128, Color.FromBytes(70, 105, 45), Color.FromBytes(112, 146, 66), 12, 9), MainTextureScale = new Vector2(30, 30) };
        pavement = new Material("pavement") { MainTexture = ProceduralTextures.Stripes(64, Color.FromBytes(188, 182, 170), Color.FromBytes(170, 164, 152), 4), MainTextureScale = new Vector2(20, 1) };
        kerb = new Material(Color.FromBytes(205, 200, 190), "kerb");
        parapet = new Material(Color.FromBytes(214, 206, 190), "parapet");
        lamp = new Material(Color.FromBytes(52, 56, 62), "lamp-post");
        bench = new Material(Color.FromBytes(120, 82, 50), "bench");
        facades =
        [
            Facade(Color.FromBytes(232, 214, 178), 1), Facade(Color.FromBytes(206, 200, 190), 2),
            Facade(Color.FromBytes(222, 188, 150), 3), Facade(Color.FromBytes(190, 176, 160), 4),
        ];
        looks =
        [
            Look(Color.FromBytes(224, 172, 130), Color.FromBytes(60, 40, 25), Color.FromBytes(30, 150, 170), Color.FromBytes(50, 60, 90)),
            Look(Color.FromBytes(150, 100, 70), Color.FromBytes(20, 15, 10), Color.FromBytes(230, 190, 40), Color.FromBytes(40, 50, 70)),
            Look(Color.FromBytes(236, 188, 150), Color.FromBytes(150, 90, 40), Color.FromBytes(200, 60, 60), Color.FromBytes(70, 70, 75)),
            Look(Color.FromBytes(110, 75, 50), Color.FromBytes(25, 20, 15), Color.FromBytes(90, 160, 80), Color.FromBytes(160, 140, 110)),
        ];
    }

    /// <summary>The ground, the road and the verge: one big plane each.</summary>
    public void Ground(float size)
    {
        SceneKit.Prop("Grass", MeshGenerator.Plane(size, size), grass, new Vector3(0, -0.02f, 0));
        SceneKit.Prop("Road", MeshGenerator.Plane(14, size), asphalt, new Vector3(0, 0, 0));
    }

    /// <summary>A row of buildings along the road on one side (<paramref name="side"/> −1 left, +1 right), with a pavement.</summary>
    public int Row(int side, float fromZ, float toZ)
    {
        int props = 0;
        SceneKit.Prop("Pavement", MeshGenerator.Box(4, 0.15f, toZ - fromZ), pavement, new Vector3(side * 9, 0.075f, (fromZ + toZ) / 2));
        SceneKit.Prop("Kerb", MeshGenerator.Box(0.3f, 0.2f, toZ - fromZ), kerb, new Vector3(side * 7.15f, 0.1f, (fromZ + toZ) / 2));
        props += 2;
        for (float z = fromZ; z < toZ;)
        {
            float width = 10 + (float)rng.NextDouble() * 10;
            float height = 8 + (float)rng.NextDouble() * 18;
            float depth = 10 + (float)rng.NextDouble() * 8;
            props += Building(new Vector3(side * (11 + depth / 2), 0, z + width / 2), width, height, depth, side);
            z += width + 1.5f;
        }
        return props;
    }

    /// <summary>A building: a facade block, a proud parapet and a roof box.</summary>
    public int Building(Vector3 footCentre, float width, float height, float depth, int side)
    {
        var facade = facades[rng.Next(facades.Length)];
        var block = SceneKit.Prop("Building", MeshGenerator.Box(depth, height, width), facade, footCentre + new Vector3(0, height / 2, 0));
        block.sharedMaterial = new Material(facade) { MainTextureScale = new Vector2(MathF.Round(width / 3.4f) / 4, MathF.Round(height / 3.3f) / 4) };
        SceneKit.Prop("Parapet", MeshGenerator.Box(depth + 0.4f, 0.6f, width + 0.4f), parapet, footCentre + new Vector3(0, height + 0.3f, 0));
        SceneKit.Prop("Roof box", MeshGenerator.Box(3, 2, 3), parapet, footCentre + new Vector3(-side * 2, height + 1, (float)rng.NextDouble() * 4 - 2));
        return 3;
    }

    /// <summary>Street lamps and benches along the pavement.</summary>
    public int Furniture(int side, float fromZ, float toZ, float every)
    {
        int props = 0;
        for (float z = fromZ; z < toZ; z += every)
        {
            SceneKit.Prop("Lamp post", Primitives.Cylinder, lamp, new Vector3(side * 7.6f, 2.5f, z)).Transform.LocalScale = new Vector3(0.16f, 5, 0.16f);
            SceneKit.Prop("Bench", Primitives.Box, bench, new Vector3(side * 9.8f, 0.45f, z + every / 2)).Transform.LocalScale = new Vector3(0.6f, 0.12f, 2.0f);
            props += 2;
        }
        return props;
    }

    public GameObject Person(Vector3 position, float heading) =>
        PersonFigure.Create("Person", looks[rng.Next(looks.Length)], position, heading);

    private static Material Facade(Color wall, int seed) => new("facade")
    {
        MainTexture = ProceduralTextures.WindowGrid(256, 256, wall, Color.FromBytes(52, 64, 80), 4, 4, seed),
    };

    private static PersonFigure.Look Look(Color skin, Color hair, Color shirt, Color trousers) =>
        new(new Material(skin, "skin"), new Material(hair, "hair"), new Material(shirt, "shirt"), new Material(trousers, "trousers"));
}
