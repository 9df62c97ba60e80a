using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>Recurring city pieces: rows of buildings, a street with pavements, a distant skyline.</summary>
internal static class CityPieces
{
    private static readonly Color[] carPaints =
    [
        Color.FromBytes(176, 38, 34), Color.FromBytes(34, 62, 112), Color.FromBytes(220, 220, 216),
        Color.FromBytes(40, 42, 46), Color.FromBytes(200, 160, 40), Color.FromBytes(60, 110, 80),
    ];

    /// <summary>
    /// Buildings side by side from <paramref name="start"/> along +X, their fronts facing −Z (toward
    /// the vantage points), heights between <paramref name="minStoreys"/> and <paramref name="maxStoreys"/>.
    /// </summary>
    public static void Row(EnvironmentKit kit, Vector3 start, float length, int minStoreys, int maxStoreys, int seed, float depth = 16)
    {
        var random = new System.Random(seed);
        float x = start.X;
        while (x < start.X + length)
        {
            float width = 10.2f + 3.4f * random.Next(0, 4);
            float height = 3.3f * random.Next(minStoreys, maxStoreys + 1);
            var style = (FacadeStyle)random.Next(0, 4);
            kit.Building(new Vector3(x + width / 2, start.Y, start.Z + depth / 2), new Vector3(width, height, depth), style);
            x += width + 0.4f;
        }
    }

    /// <summary>A street along X through <paramref name="center"/>: asphalt, lane marks, kerbs and pavements both sides, lamps.</summary>
    public static void Street(EnvironmentKit kit, Vector3 center, float length, float roadWidth = 12, float pavementWidth = 5)
    {
        kit.Ground("Road", center, new Vector2(length, roadWidth), SurfaceTextures.Asphalt, Color.White, 8, 0.02f);
        kit.Stripes(center + new Vector3(-length / 2 + 2, 0.02f, 0), new Vector3(9, 0, 0), (int)(length / 9), new Vector3(4, 0.02f, 0.25f));
        foreach (float side in new[] { -1f, 1f })
        {
            var pavement = center + new Vector3(0, 0, side * (roadWidth + pavementWidth) / 2);
            kit.Ground("Pavement", pavement, new Vector2(length, pavementWidth), SurfaceTextures.Pavement, Color.White, 3, 0.16f);
            for (float x = -length / 2 + 10; x < length / 2; x += 24)
                kit.Lamp(pavement + new Vector3(x, 0.16f, -side * (pavementWidth / 2 - 0.6f)));
        }
    }

    /// <summary>Cars parked along a kerb line at z, facing along X.</summary>
    public static void ParkedCars(EnvironmentKit kit, Vector3 start, int count, float spacing, int seed)
    {
        var random = new System.Random(seed);
        for (int i = 0; i < count; i++)
        {
            if (random.NextDouble() < 0.25) continue;
            kit.Car(start + new Vector3(i * spacing, 0, 0), 90, carPaints[random.Next(carPaints.Length)]);
        }
    }

    /// <summary>Tall blocks far behind the scene, half lost in the haze.</summary>
    public static void Skyline(EnvironmentKit kit, float z, float width, int seed, float centreX = 0)
    {
        var random = new System.Random(seed);
        for (float x = centreX - width / 2; x < centreX + width / 2; x += 26 + random.Next(0, 20))
        {
            float height = 3.3f * random.Next(8, 22);
            kit.Building(new Vector3(x, 0, z + random.Next(0, 60)), new Vector3(20.4f, height, 20), (FacadeStyle)random.Next(0, 4));
        }
    }

    /// <summary>The ground under a whole setting, so no gap shows between pieces.</summary>
    public static void Base(EnvironmentKit kit, Texture2D texture, Color tint, float size = 1600) =>
        kit.Ground("Base", new Vector3(0, 0, 200), new Vector2(size, size), texture, tint, 12, -0.02f);
}
