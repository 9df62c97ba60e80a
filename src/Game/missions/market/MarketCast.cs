using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Market;

/// <summary>
/// Mission 4, the market street: the arms broker in black stands at a fruit stall on the far
/// pavement, half turned to the street, so his head shows clear of the stall's shade. Three
/// shoppers share the pavement with him: one at the next stall, two strolling between the stalls
/// and the shop fronts behind him. The first shot makes the strollers run and the one at the
/// stall bolt; any of them hit fails the mission, and so does a hit on the broker anywhere but the head.
/// </summary>
internal static class MarketCast
{
    public const string BrokerName = "Broker", StallShopperName = "Shopper at the stall";

    /// <summary>Where he stands: in front of the stall at x −7 (the street's far pavement is 0.16 m up).</summary>
    public static readonly Vector3 BrokerSpot = new(-6.6f, 0.16f, 6.7f);


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var broker = kit.Person(BrokerName, CharacterRole.Target, BrokerSpot, 205, variant: 3);
        var atStall = kit.Scatterer(StallShopperName, new Vector3(13.6f, 0.16f, 6.6f), 10, 1, [new(22, 0.16f, 5.5f), new(60, 0.16f, 5.5f)]);
        var stroller = kit.Person("Stroller", CharacterRole.Bystander, Vector3.Zero, 0, variant: 4);
        CastKit.Startle(kit.Route(stroller, 1.1f, now: true, [new(-2, 0.16f, 10.9f), new(24, 0.16f, 10.9f), new(24, 0.16f, 11.3f), new(-2, 0.16f, 11.3f)], closed: true), 4f, waiting: false);
        var browser = kit.Person("Browser", CharacterRole.Bystander, Vector3.Zero, 0, variant: 6);
        CastKit.Startle(kit.Route(browser, 0.9f, now: true, [new(-40, 0.16f, 10.6f), new(-18, 0.16f, 10.6f), new(-18, 0.16f, 11.2f), new(-40, 0.16f, 11.2f)], closed: true), 4f, waiting: false);
        mission.GameObject.AddComponent<LevelFour>(s =>
        {
            s.enemy = broker;
            s.civilianOne = atStall;
            s.civilianTwo = stroller;
            s.civilianThree = browser;
        });
    }
}
