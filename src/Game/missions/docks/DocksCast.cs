using System.Numerics;
using Game.Combat.Kit;
using Game.Scenes.Casts;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Paths;
using Platform.Rendering;

namespace Game.Missions.Docks;

/// <summary>
/// Mission 7, the docks: three smugglers in black carry crates in the open quay between the
/// container stacks, each round a loop of his own between their van and the crate pile. At the
/// first shot the survivors break into a run round the same loops. Two dock workers in bright
/// overalls stand by the crane and at the quay's edge; they run for it at the shot, away from the
/// smugglers, and must not be hit.
/// </summary>
internal static class DocksCast
{
    public const string SmugglerName = "Smuggler", CraneHandName = "Crane hand";

    /// <summary>Metres per second: carrying crates, and running once the shooting starts.</summary>
    public const float CarryingSpeed = 1f, RunningSpeed = 3.6f;


    public static void Build(Transform mission, GameObject? environment)
    {
        var kit = new CastKit(mission);
        kit.Registry();
        Props(new EnvironmentKit(mission));
        Vector3[][] loops =
        [
            [new(-6, 0, 9), new(14, 0, 9), new(14, 0, 14), new(-6, 0, 14)],
            [new(2, 0, 18), new(20, 0, 18), new(20, 0, 24), new(2, 0, 24)],
            [new(-3, 0, 27.5f), new(12, 0, 27.5f), new(12, 0, 33), new(-3, 0, 33)],
        ];
        var smugglers = new DamageComponent[loops.Length];
        for (int i = 0; i < loops.Length; i++)
        {
            smugglers[i] = kit.Person($"{SmugglerName} {i + 1}", CharacterRole.Target, Vector3.Zero, 0, Stance.Briefcase, variant: i);
            kit.Route(smugglers[i], CarryingSpeed, now: true, loops[i], closed: true);
        }
        var craneMan = kit.Scatterer(CraneHandName, new Vector3(42, 0, 31), 200, 2, [new(62, 0, 28), new(110, 0, 22)]);
        var quayMan = kit.Scatterer("Deck hand", new Vector3(24, 0, 40), 160, 5, [new(40, 0, 40), new(90, 0, 41)]);
        mission.GameObject.AddComponent<LevelSeven>(s =>
        {
            s.enemy1 = smugglers[0];
            s.enemy2 = smugglers[1];
            s.enemy3 = smugglers[2];
            s.civilian1 = craneMan;
            s.civilian2 = quayMan;
            s.runningSpeed = RunningSpeed;
        });
    }

    /// <summary>The smugglers' van, its back open to a pile of crates, and a hand truck.</summary>
    private static void Props(EnvironmentKit kit)
    {
        var wood = EnvironmentKit.Plain(new Color(0.55f, 0.40f, 0.24f));
        kit.Block("Van", new Vector3(1, 0, 4.2f), new Vector3(5.4f, 2.4f, 2.2f), EnvironmentKit.Plain(new Color(0.82f, 0.82f, 0.8f)));
        kit.Block("Van cab", new Vector3(4.6f, 0, 4.2f), new Vector3(1.8f, 1.9f, 2.1f), EnvironmentKit.Plain(new Color(0.2f, 0.24f, 0.3f)));
        foreach (var (x, z, h) in new[] { (23f, 27f, 1.2f), (24.4f, 27.2f, 0.8f), (-8f, 24f, 1.2f), (-6.6f, 24.1f, 0.6f), (17.5f, 21f, 1.2f) })
            kit.Block("Crate", new Vector3(x, 0, z), new Vector3(1.2f, h, 1.2f), wood);
    }
}
