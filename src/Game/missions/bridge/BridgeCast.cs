using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;
using Platform.Paths;

namespace Game.Missions.Bridge;

/// <summary>
/// Mission 9, the bridge: two couriers in black wait on the footway east of the middle, one with
/// a briefcase. At the first shot they set off east along the deck, past the far tower; one who
/// reaches the end of his walk, on the far bank's approach, is gone and the mission with him.
/// </summary>
internal static class BridgeCast
{
    public const string CourierName = "Courier";

    /// <summary>The deck's top, and the walking pace once alarmed (the walk lasts about 40 s).</summary>
    public const float Deck = 12f, WalkingSpeed = 2.2f;

    /// <summary>Where their walk ends (x).</summary>
    public const float FarEnd = 110f;


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var one = kit.Person($"{CourierName} 1", CharacterRole.Target, Vector3.Zero, 0, Stance.Briefcase, variant: 0);
        var two = kit.Person($"{CourierName} 2", CharacterRole.Target, Vector3.Zero, 0, variant: 2);
        var walkOne = kit.Route(one, WalkingSpeed, now: false, [new(15, Deck, 28.6f), new(FarEnd, Deck, 28.6f)]);
        var walkTwo = kit.Route(two, WalkingSpeed, now: false, [new(16.3f, Deck, 30), new(FarEnd, Deck, 30)]);
        // Facing each other while they wait.
        one.Transform.Rotation = EulerMath.FromEuler(0, 45, 0);
        two.Transform.Rotation = EulerMath.FromEuler(0, 225, 0);
        var script = mission.GameObject.AddComponent<LevelNine>(s =>
        {
            s.enemy1 = one;
            s.enemy2 = two;
            s.enemy1Spline = walkOne;
            s.enemy2Spline = walkTwo;
        });
        walkOne.OnPathEnd = _ => script.ReachedFarEnd(one);
        walkTwo.OnPathEnd = _ => script.ReachedFarEnd(two);
        ThreatPanels.Route(one.GameObject, "Courier to the far bank", walkOne, [one]);
        ThreatPanels.Route(two.GameObject, "Courier to the far bank", walkTwo, [two]);
        ThreatPanels.EscapeMeter(mission);
    }
}
