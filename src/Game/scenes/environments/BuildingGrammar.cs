using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>
/// A small grammar that dresses a building's box so that no street repeats: a parapet on every
/// side of the roof, and by the building's own seed its storeys' height (low modern floors to
/// tall old ones, always a whole number of them to the roof), a cornice over the ground floor, a shop
/// front with an awning on a long side of a low building, a column of balconies up a long side,
/// and a water tank or a stair house on the roof. Every piece stands proud of the walls (never in
/// their plane) and throws its own shadow. Pieces are few boxes each: the still world stays cheap
/// to draw.
/// </summary>
internal static class BuildingGrammar
{
    private const float Bay = 3.4f;

    /// <summary>The storey heights a building may be laid out in, metres.</summary>
    private static readonly float[] storeyHeights = [3.0f, 3.3f, 3.6f, 3.9f];

    private static readonly Color[] awnings =
    [
        Color.FromBytes(176, 52, 44), Color.FromBytes(40, 96, 150), Color.FromBytes(60, 130, 70), Color.FromBytes(200, 150, 40),
    ];

    /// <summary>A seed from where the building stands and its size: the same building is dressed the same way every time.</summary>
    public static int SeedOf(Vector3 baseCenter, Vector3 size) =>
        Math.Abs((int)(baseCenter.X * 7.31f) * 73856093 ^ (int)(baseCenter.Z * 5.17f) * 19349663 ^ (int)(size.Y * 10) * 83492791);

    /// <summary>The height of one storey of a building <paramref name="height"/> metres high: near one of <see cref="storeyHeights"/>, so that whole storeys reach the roof.</summary>
    public static float StoreyOf(float height, int seed) => height / StoreysOf(height, seed);

    private static int StoreysOf(float height, int seed) => Math.Max(1, (int)MathF.Round(height / storeyHeights[(seed >> 13) % storeyHeights.Length]));

    public static void Dress(EnvironmentKit kit, Platform.Core.Transform building, Vector3 size, float plinth, int seed)
    {
        var roof = EnvironmentKit.Plain(new Color(0.55f, 0.54f, 0.52f));
        Parapets(kit, building, size, roof);
        int storeys = StoreysOf(size.Y, seed);
        float storey = size.Y / storeys;
        float side = (seed & 1) == 0 ? 1 : -1; // which long side is the street's
        if (storeys >= 3 && (seed >> 1) % 3 != 0) Cornice(kit, building, size, roof, plinth, storey);
        if (storeys <= 6 && (seed >> 3) % 2 == 0) ShopFront(kit, building, size, plinth, side, awnings[(seed >> 4) % awnings.Length]);
        if (storeys >= 3 && (seed >> 5) % 3 == 0) Balconies(kit, building, size, storeys, storey, side, (seed >> 7) % Math.Max(1, (int)(size.X / Bay)));
        switch ((seed >> 9) % 3)
        {
            case 0: WaterTank(kit, building, size, seed); break;
            case 1: StairHouse(kit, building, size, roof, seed); break;
        }
    }

    /// <summary>The front parapet stands on the roof slab already; the back and both ends close the ring.</summary>
    private static void Parapets(EnvironmentKit kit, Platform.Core.Transform b, Vector3 size, Material roof)
    {
        float y = size.Y + 0.6f, w = size.X + 0.3f, d = size.Z + 0.3f;
        kit.BuildingBox("Parapet", roof, new Vector3(0, y, -size.Z / 2 - 0.15f + 0.3f), new Vector3(w - 0.02f, 0.56f, 0.3f), b);
        foreach (float end in new[] { -1f, 1f })
            kit.BuildingBox("Parapet", roof, new Vector3(end * (w / 2 - 0.19f), y - 0.02f, 0), new Vector3(0.3f, 0.52f, d - 0.62f), b); // inside the slab's edge
    }

    /// <summary>A band round the building over its ground floor, a hand's width proud (its height follows the plinth's, which neighbours never share).</summary>
    private static void Cornice(EnvironmentKit kit, Platform.Core.Transform b, Vector3 size, Material stone, float plinth, float storey) =>
        kit.BuildingBox("Cornice", stone, new Vector3(0, storey + plinth - 0.8f, 0), new Vector3(size.X + 0.24f, 0.22f, size.Z + 0.24f), b, solid: false);

    /// <summary>A dark shop window along the ground floor of one long side and a sloping awning over it.</summary>
    private static void ShopFront(EnvironmentKit kit, Platform.Core.Transform b, Vector3 size, float plinth, float side, Color canvas)
    {
        float face = side * (size.Z / 2 + 0.14f);
        float width = size.X * 0.8f;
        kit.BuildingBox("Shop window", EnvironmentKit.Plain(new Color(0.1f, 0.12f, 0.14f)), new Vector3(0, plinth + 1.05f, face), new Vector3(width, 1.9f, 0.08f), b, solid: false);
        var awning = kit.BuildingBox("Awning", EnvironmentKit.Plain(canvas), new Vector3(0, plinth + 2.25f, side * (size.Z / 2 + 0.75f)), new Vector3(width + 0.4f, 0.08f, 1.3f), b, solid: false);
        awning.Transform.LocalEulerAngles = new Vector3(side * 14f, 0, 0);
    }

    /// <summary>A column of balconies up one long side at one bay: a slab and a rail each, from the second storey up.</summary>
    private static void Balconies(EnvironmentKit kit, Platform.Core.Transform b, Vector3 size, int storeys, float storey, float side, int bay)
    {
        var slab = EnvironmentKit.Plain(new Color(0.78f, 0.76f, 0.72f));
        var iron = EnvironmentKit.Plain(new Color(0.16f, 0.16f, 0.17f));
        float x = -size.X / 2 + Bay * (bay + 0.5f);
        float z = side * (size.Z / 2 + 0.58f);
        for (int s = 1; s < storeys; s += 1)
        {
            float y = s * storey;
            kit.BuildingBox("Balcony", slab, new Vector3(x, y + 0.08f, z), new Vector3(2.6f, 0.16f, 1.16f), b);
            kit.BuildingBox("Balcony rail", iron, new Vector3(x, y + 0.62f, z + side * 0.53f), new Vector3(2.56f, 0.9f, 0.05f), b, solid: false);
        }
    }

    /// <summary>A round tank on a frame at one corner of the roof.</summary>
    private static void WaterTank(EnvironmentKit kit, Platform.Core.Transform b, Vector3 size, int seed)
    {
        float x = ((seed >> 11) & 1) == 0 ? size.X / 2 - 3.2f : -size.X / 2 + 3.2f;
        float z = ((seed >> 12) & 1) == 0 ? size.Z / 2 - 3f : -size.Z / 2 + 3f;
        var wood = EnvironmentKit.Plain(new Color(0.44f, 0.34f, 0.26f));
        kit.BuildingBox("Tank frame", EnvironmentKit.Plain(new Color(0.2f, 0.2f, 0.21f)), new Vector3(x, size.Y + 1.05f, z), new Vector3(2.2f, 1.5f, 2.2f), b);
        kit.BuildingDrum("Water tank", wood, new Vector3(x, size.Y + 3.1f, z), 1.3f, 2.6f, b);
    }

    private static void StairHouse(EnvironmentKit kit, Platform.Core.Transform b, Vector3 size, Material roof, int seed)
    {
        float x = ((seed >> 11) & 1) == 0 ? size.X / 4 : -size.X / 4;
        kit.BuildingBox("Stair house", EnvironmentKit.Plain(new Color(0.7f, 0.66f, 0.6f)), new Vector3(x, size.Y + 1.6f, -size.Z / 6), new Vector3(3.6f, 2.6f, 3.6f), b);
    }
}
