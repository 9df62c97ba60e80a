using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Paths;
using Platform.Rendering;

namespace Game.Missions.Carpark;

/// <summary>
/// Mission 5, the parking lot: the courier in black, briefcase in hand, walks east along the
/// middle lane between the parked rows to a dark car waiting with its engine running at the lot's
/// far end. The zone around that car is his escape: once he is in it, he is gone. Two shoppers
/// chat by their car in the near lane, well away from the zone; they must not be hit.
/// </summary>
internal static class CarparkCast
{
    public const string CourierName = "Courier";

    /// <summary>Metres per second: he reaches the car about 56 s into play and is gone at 0:02 on the minute's clock.</summary>
    public const float WalkingSpeed = 1.3f;

    /// <summary>The lane he walks, between the rows at z 28 and z 50 (the lot's tarmac is 0.03 m up).</summary>
    public const float Lane = 39f, Tarmac = 0.03f;

    public static readonly Vector3 Start = new(-25, Tarmac, Lane);
    public static readonly Vector3 Getaway = new(57, Tarmac, Lane);

    /// <summary>The escape zone's footprint centre and size (metres): the lane in front of the car.</summary>
    public static readonly Vector3 ZoneCentre = new(51, Tarmac, Lane), ZoneSize = new(6, 3, 8);


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        new EnvironmentKit(mission).Car(Getaway, 90, new Color(0.1f, 0.1f, 0.12f));
        var courier = kit.Person(CourierName, CharacterRole.Target, Start, 90, Stance.Briefcase, variant: 2);
        var walk = kit.Route(courier, WalkingSpeed, now: true, [Start, new(ZoneCentre.X + 2, Tarmac, Lane)]);
        kit.Zone(ZoneCentre, ZoneSize);
        // He is gone once he is in the zone before the car.
        ThreatPanels.Route(mission.GameObject, "Courier to the car", walk, [courier], goneAtMetres: ZoneCentre.X - ZoneSize.X / 2 - Start.X);
        ThreatPanels.EscapeMeter(mission);
        var one = kit.Person("Shopper", CharacterRole.Bystander, new Vector3(-30, Tarmac, 17.3f), 80, variant: 0);
        var two = kit.Person("Shopper", CharacterRole.Bystander, new Vector3(-28.8f, Tarmac, 17.6f), 250, variant: 5);
        mission.GameObject.AddComponent<LevelFive>(s =>
        {
            s.enemy = courier;
            s.civialianOne = one;
            s.civialianTwo = two;
        });
    }
}
