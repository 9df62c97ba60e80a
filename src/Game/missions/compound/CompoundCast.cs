using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Platform.Core;

namespace Game.Missions.Compound;

/// <summary>
/// Mission 11, the desert compound: three guards in black hold the walled yard, one on the roof of
/// the watchtower by the gate, one pacing the yard behind the front wall, one by the crates in front
/// of the store. A worker in a bright shirt carries water between the jeep and the main house; he
/// must be spared.
/// </summary>
internal static class CompoundCast
{
    public const string GuardName = "Guard", WorkerName = "Worker";

    /// <summary>Metres per second: the pacing guard and the worker.</summary>
    public const float PacingSpeed = 1.2f, WorkerSpeed = 1f;

    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        var lookout = kit.Person($"{GuardName} 1", CharacterRole.Target, new Vector3(-31, 11.4f, 14), 160, Stance.Pistol, variant: 1);
        var pacer = kit.Person($"{GuardName} 2", CharacterRole.Target, Vector3.Zero, 0, Stance.Pistol, variant: 2);
        // Far enough behind the front wall to be seen over it from the ridge.
        kit.Route(pacer, PacingSpeed, now: true, [new(-12, 0, 22), new(8, 0, 22)], closed: true);
        var sentry = kit.Person($"{GuardName} 3", CharacterRole.Target, new Vector3(6.5f, 0, 44.2f), 200, Stance.Pistol, variant: 3);
        var worker = kit.Person(WorkerName, CharacterRole.Bystander, Vector3.Zero, 0, variant: 4);
        kit.Route(worker, WorkerSpeed, now: true, [new(-12, 0, 38), new(-6, 0, 47), new(-14, 0, 50)], closed: true);
        mission.GameObject.AddComponent<LevelEleven>(s =>
        {
            s.enemy1 = lookout;
            s.enemy2 = pacer;
            s.enemy3 = sentry;
        });
    }
}
