using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Harbour;

/// <summary>
/// Mission 12, the harbour office: the smuggler's two bodyguards in black flank the office door in
/// front of its canopy. Two office workers are about: one smokes by the parked cars, one paces under
/// the canopy behind the guards. Both bodyguards must fall and neither worker may be hurt.
/// </summary>
internal static class HarbourCast
{
    public const string BodyguardName = "Bodyguard", SmokerName = "Office worker smoking", ClerkName = "Office worker";

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var left = kit.Person($"{BodyguardName} 1", CharacterRole.Target, new Vector3(-3.2f, 0, 17.4f), 185, Stance.Pistol, variant: 0);
        var right = kit.Person($"{BodyguardName} 2", CharacterRole.Target, new Vector3(3.2f, 0, 17.4f), 170, variant: 2);
        kit.Person(SmokerName, CharacterRole.Bystander, new Vector3(-13.5f, 0, 16.5f), 120, variant: 1);
        var clerk = kit.Person(ClerkName, CharacterRole.Bystander, Vector3.Zero, 0, variant: 5);
        kit.Route(clerk, 0.8f, now: true, [new(-4, 0, 19.8f), new(4, 0, 19.8f)], closed: true);
        mission.GameObject.AddComponent<LevelTwelve>(s =>
        {
            s.enemy1 = left;
            s.enemy2 = right;
        });
    }
}
