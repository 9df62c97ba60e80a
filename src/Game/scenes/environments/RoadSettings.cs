/*
 * Builds three roadside environments, each method being run through the builder list in
 * Environments. A method begins a kit with a sky, lays the base, then adds tarmac, markings,
 * structures and vehicles in environment coordinates, and returns the root with a raised point to
 * look from and a point in the scene to look at. Ground sheets are layered a centimetre or more
 * apart, and what stands on a sheet repeats its height as its own y. Cars, trees and hills are
 * drawn from constant seeds, so their layout is the same on each build as long as the order of
 * draws is kept.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI;

namespace Game.Scenes.Environments;

/// <summary>The environments on tarmac: the parking lot, the gas station and the highway.</summary>
internal static class RoadSettings
{
    /// <summary>
    /// The parking lot picks from the whole array by its length, but the gas station takes entries
    /// 0 and 2 directly, so reordering repaints its cars and at least three entries must remain.
    /// </summary>
    private static readonly Color[] paints =
    [
        Color.FromBytes(176, 38, 34), Color.FromBytes(34, 62, 112), Color.FromBytes(220, 220, 216),
        Color.FromBytes(40, 42, 46), Color.FromBytes(200, 160, 40), Color.FromBytes(90, 96, 104),
    ];

    /// <summary>Mission 5: a parking lot in front of a low mall; the courier's car waits at the far end.</summary>
    public static BuiltEnvironment ParkingLot()
    {
        var kit = EnvironmentRoot.Begin("Environment 05 Parking Lot", Sky.Afternoon);
        CityPieces.Base(kit, SurfaceTextures.Grass, new Color(0.9f, 0.9f, 0.8f));
        kit.Ground("Lot", new Vector3(0, 0, 30), new Vector2(140, 84), SurfaceTextures.Asphalt, Color.White, 8, 0.03f);
        var random = new System.Random(51);
        for (int row = 0; row < 3; row++)
        {
            // Rows lie at z 6, 28 and 50, inside the lot's z -12 to 72.
            float z = 6 + row * 22;
            kit.Stripes(new Vector3(-60, 0.03f, z), new Vector3(3, 0, 0), 40, new Vector3(0.15f, 0.02f, 5));
            for (int i = 0; i < 39; i++)
                if (random.NextDouble() < 0.45) kit.Car(new Vector3(-58.5f + i * 3, 0.03f, z), random.Next(0, 2) * 180, paints[random.Next(paints.Length)]);
        }
        // The lamps stand at z 17, halfway between the first two rows of cars at 6 and 28.
        for (int i = 0; i < 6; i++) kit.Lamp(new Vector3(-60 + i * 24, 0.03f, 17));
        kit.Building(new Vector3(0, 0, 90), new Vector3(120, 9.9f, 24), FacadeStyle.Grey);
        // The sign rests at roof height 9.9 and its back is at z 78, flush with the mall's front
        // (90 - 12). Being unlit, it keeps its amber whatever the sun does.
        kit.Block("Mall sign", new Vector3(0, 9.9f, 77.8f), new Vector3(30, 2.4f, 0.4f), new Material(UiTheme.Amber) { Unlit = true });
        CityPieces.Skyline(kit, 200, 600, seed: 52);
        kit.Building(new Vector3(-50, 0, -58), new Vector3(20, 13.2f, 16), FacadeStyle.Sand);
        // 2.8 above the 13.2 high roof and 2 behind its front edge at z -50, looking at the middle
        // of the lot.
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-50, 16, -52), new Vector3(0, 1, 30));
    }

    /// <summary>Mission 8: a roadside gas station: canopy, pumps and shop.</summary>
    public static BuiltEnvironment GasStation()
    {
        var kit = EnvironmentRoot.Begin("Environment 08 Gas Station", Sky.Golden);
        CityPieces.Base(kit, SurfaceTextures.Sand, new Color(0.85f, 0.85f, 0.8f));
        kit.Ground("Road", new Vector3(0, 0, -6), new Vector2(500, 10), SurfaceTextures.Asphalt, Color.White, 8, 0.02f);
        kit.Stripes(new Vector3(-248, 0.02f, -6), new Vector3(9, 0, 0), 55, new Vector3(4, 0.02f, 0.2f));
        kit.Ground("Forecourt", new Vector3(0, 0, 22), new Vector2(60, 36), SurfaceTextures.Concrete, Color.White, 4, 0.03f);
        var white = EnvironmentKit.Plain(new Color(0.94f, 0.94f, 0.92f));
        var red = EnvironmentKit.Plain(Color.FromBytes(196, 40, 36));
        // The pillars stand on the forecourt at 0.03 and end at 5.43, slightly inside the canopy
        // that starts at 5.4, so no gap shows.
        foreach (var (x, z) in new[] { (-11f, 17f), (11f, 17f), (-11f, 27f), (11f, 27f) })
            kit.Block("Pillar", new Vector3(x, 0.03f, z), new Vector3(0.6f, 5.4f, 0.6f), white);
        // EnvironmentSurvey.TopAt takes the highest surface over a spot, so a place under this
        // canopy yields its top at 6.4, not the forecourt.
        kit.Block("Canopy", new Vector3(0, 5.4f, 22), new Vector3(28, 1, 14), white);
        // The canopy's front is at z 15, so the band at 14.9 lies just outside it; any further
        // back it would vanish into the canopy.
        kit.Block("Canopy band", new Vector3(0, 5.6f, 14.9f), new Vector3(28, 0.6f, 0.1f), red);
        foreach (var x in new[] { -6f, 0f, 6f })
        {
            // Pump and island share a foot height: the island's larger, 0.2 high footprint
            // surrounds the pump, which rises 1.6 above it.
            kit.Block("Pump", new Vector3(x, 0.03f, 22), new Vector3(0.8f, 1.8f, 1.2f), red);
            kit.Block("Island", new Vector3(x, 0.03f, 22), new Vector3(1.4f, 0.2f, 4f), white);
        }
        kit.Building(new Vector3(0, 0, 48), new Vector3(24, 4.4f, 12), FacadeStyle.Cream);
        kit.Car(new Vector3(-3, 0.03f, 19), 90, paints[0]);
        // Each car's y repeats the sheet it stands on, 0.03 for the forecourt and 0.02 for the
        // road. At yaw 0 cars fill the parking bays along z, so 90 turns them along the road.
        kit.Car(new Vector3(40, 0.02f, -8), 90, paints[2]);
        var random = new System.Random(81);
        for (int i = 0; i < 14; i++) kit.Tree(new Vector3(random.Next(-150, 150), 0, random.Next(60, 160)), 6 + random.Next(0, 4));
        kit.Building(new Vector3(40, 0, -88), new Vector3(20, 9.9f, 14), FacadeStyle.Brick);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(40, 13, -82), new Vector3(0, 1, 22));
    }

    /// <summary>Story two: a highway through hills, with a bridge over it.</summary>
    public static BuiltEnvironment Highway()
    {
        var kit = EnvironmentRoot.Begin("Environment 14 Highway", Sky.Desert);
        CityPieces.Base(kit, SurfaceTextures.Sand, new Color(0.8f, 0.82f, 0.7f));
        kit.Ground("Highway", Vector3.Zero, new Vector2(800, 22), SurfaceTextures.Asphalt, Color.White, 8, 0.02f);
        foreach (var z in new[] { -5.5f, 0f, 5.5f })
            kit.Stripes(new Vector3(-398, 0.02f, z), new Vector3(10, 0, 0), 80, new Vector3(4, 0.02f, z == 0 ? 0.4f : 0.18f));
        var barrier = EnvironmentKit.Plain(new Color(0.7f, 0.7f, 0.68f));
        kit.Wall(new Vector3(-400, 0, -11.5f), new Vector3(400, 0, -11.5f), 0.9f, 0.4f, barrier);
        kit.Wall(new Vector3(-400, 0, 11.5f), new Vector3(400, 0, 11.5f), 0.9f, 0.4f, barrier);
        var hill = EnvironmentKit.Plain(new Color(0.62f, 0.56f, 0.42f));
        var random = new System.Random(141);
        // The hills start 6 below zero, so heights of 18 to 45 show as 12 to 39. Each takes six
        // draws in argument order: x, z, the three sizes and the yaw.
        for (int i = 0; i < 12; i++)
            kit.Block("Hill", new Vector3(random.Next(-350, 350), -6, random.Next(90, 260)), new Vector3(random.Next(60, 140), random.Next(18, 46), random.Next(40, 90)), hill, random.Next(0, 90));
        // The deck's underside is at 7, the height of the piers. The piers' inner faces at z -15
        // and 15 clear the barriers at 11.5.
        kit.Block("Overpass", new Vector3(60, 7, 0), new Vector3(14, 1.2f, 60), barrier);
        kit.Block("Pier", new Vector3(60, 0, -16), new Vector3(6, 7, 2), barrier);
        kit.Block("Pier", new Vector3(60, 0, 16), new Vector3(6, 7, 2), barrier);
        return new BuiltEnvironment(kit.Root.GameObject, new Vector3(-20, 20, -70), new Vector3(20, 2, 0));
    }
}
