using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Vehicles;
using Platform.Core;
using Platform.Paths;
using Platform.Rendering;

namespace Game.Missions.Hijack;

/// <summary>
/// Story two's mission, the highway: two hijackers in black stand in the aisle of a hijacked bus
/// driving east past the player's hill, showing above the sill through its open windows; their
/// getaway helicopter flies alongside beyond the road, its pilot seen through the open cabin. The
/// helicopter stops when its pilot falls and the bus when both hijackers have; all three down wins.
/// Either vehicle reaching the end of its route, out past the overpass, gets away and fails the mission.
/// </summary>
internal static class HijackCast
{
    public const string PilotName = "Pilot", HijackerName = "Hijacker";

    /// <summary>Metres per second: both keep pace, at a bus's crawl in the slow lane, about 57 s from start to end.</summary>
    public const float Speed = 4f;

    public const float Lane = -3f, HelicopterHeight = 12f, HelicopterLine = 16f;
    public const float From = -60f, To = 170f;

    public const float TyreDegreesPerFrame = 10f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var bus = VehicleBuilder.Bus(mission, "Hijacked bus", new Vector3(From, 0.02f, Lane), 90, new Color(0.92f, 0.68f, 0.12f));
        var hijackers = new[]
        {
            Aboard(bus.Root, $"{HijackerName} 1", new Vector3(0, 0.6f, 3.2f), 270, Stance.Pistol, 1),
            Aboard(bus.Root, $"{HijackerName} 2", new Vector3(0, 0.6f, -2.4f), 250, Stance.Standing, 3),
        };
        var helicopter = VehicleBuilder.Helicopter(mission, "Getaway helicopter", new Vector3(From - 10, HelicopterHeight, HelicopterLine), 90, new Color(0.18f, 0.2f, 0.22f));
        var pilot = Aboard(helicopter.Root, PilotName, new Vector3(0, VehicleBuilder.CabinFloor, 0.6f), 0, Stance.Standing, 2);
        var busRoute = Drive(mission, bus.Root, Lane, 0.02f, From);
        var flight = Drive(mission, helicopter.Root, HelicopterLine, HelicopterHeight, From - 10);
        VehicleBuilder.Spin(bus, TyreDegreesPerFrame);
        VehicleBuilder.Spin(helicopter, TyreDegreesPerFrame);
        var script = mission.GameObject.AddComponent<LevelFourteen>(s =>
        {
            s.enemy1 = pilot;
            s.enemy3 = hijackers[0];
            s.enemy4 = hijackers[1];
            s.bus = busRoute;
            s.helicopter = flight;
        });
        busRoute.OnPathEnd = _ => script.GotAway("The bus");
        flight.OnPathEnd = _ => script.GotAway("The helicopter");
        ThreatPanels.Route(bus.Root, "Bus past the overpass", busRoute, hijackers);
        ThreatPanels.Route(helicopter.Root, "Helicopter past the overpass", flight, [pilot]);
        ThreatPanels.EscapeMeter(mission);
    }

    private static DamageComponent Aboard(GameObject vehicle, string name, Vector3 at, float yaw, Stance stance, int variant) =>
        CharacterBuilder.Build(new CharacterBlueprint(name, CharacterRole.Target, stance, variant), vehicle.Transform, at, yaw).GetComponent<DamageComponent>()!;

    /// <summary>Sends a vehicle east along a straight line at <paramref name="z"/> and <paramref name="height"/>.</summary>
    private static PathFollower Drive(Transform mission, GameObject vehicle, float z, float height, float from)
    {
        var route = new GameObject(vehicle.Name + " route", mission).AddComponent<WaypointPath>();
        route.SetPoints([new(from, height, z), new(To, height, z)]);
        return WaitForPlay.Hold(vehicle.AddComponent<PathFollower>(f =>
        {
            f.Path = route;
            f.Speed = Speed;
            f.MoveOnStart = true;
        }));
    }
}
