using System.Numerics;
using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Scenes.Environments;
using Platform.Core;
using Platform.Rendering;

namespace Game.Missions.Balcony;

/// <summary>
/// Mission 1, the balcony across the street: a kidnapper in black holds a pistol to the head of
/// a woman in white on a second-floor balcony. She stands a step nearer the street and to his
/// right (the player's left), so his head and left side stay clear for a careful shot.
/// </summary>
internal static class BalconyCast
{
    public const string KidnapperName = "Kidnapper";
    public const string HostageName = "Hostage";

    /// <summary>The balcony's floor centre, at the front of the facade the view opens on.</summary>
    public static readonly Vector3 BalconyFloor = new(0, 6.725f, 7.3f);

    public static void Build(Transform mission, GameObject? environment)
    {
        Balcony(new EnvironmentKit(mission));
        var kidnapper = CharacterBuilder.Build(new CharacterBlueprint(KidnapperName, CharacterRole.Target, Stance.Pistol),
            mission, BalconyFloor + new Vector3(0.35f, 0, 0.35f), yawDegrees: 180);
        var hostage = CharacterBuilder.Build(new CharacterBlueprint(HostageName, CharacterRole.Hostage, Stance.HandsUp, Variant: 1),
            mission, BalconyFloor + new Vector3(-0.25f, 0, -0.1f), yawDegrees: 185);
        mission.GameObject.AddComponent<EnemyManager>();
        mission.GameObject.AddComponent<LevelOne>(s =>
        {
            s.enemy = kidnapper.GetComponent<DamageComponent>();
            s.hostage = hostage.GetComponent<DamageComponent>();
        });
    }

    /// <summary>A slab with a railing of thin posts and a dark glass door behind, on the facade at z 8.5.</summary>
    private static void Balcony(EnvironmentKit kit)
    {
        var slab = EnvironmentKit.Plain(new Color(0.86f, 0.84f, 0.8f));
        var iron = EnvironmentKit.Plain(new Color(0.16f, 0.16f, 0.18f));
        var glass = EnvironmentKit.Plain(new Color(0.12f, 0.15f, 0.2f));
        var floor = BalconyFloor;
        kit.Block("Balcony slab", floor - new Vector3(0, 0.25f, 0), new Vector3(5.2f, 0.25f, 2.4f), slab);
        kit.Block("Balcony door", new Vector3(floor.X, floor.Y, 8.47f), new Vector3(1.6f, 2.3f, 0.06f), glass);
        float front = floor.Z - 1.15f;
        // The railing's iron is too thin to aim at: a shot between the posts reaches the people behind.
        kit.Block("Balcony rail", new Vector3(floor.X, floor.Y + 0.95f, front), new Vector3(5.2f, 0.07f, 0.08f), iron, solid: false);
        for (float x = -2.5f; x <= 2.51f; x += 0.25f)
            kit.Block("Balcony post", new Vector3(floor.X + x, floor.Y, front), new Vector3(0.035f, 0.95f, 0.035f), iron, solid: false);
        foreach (float side in new[] { -2.56f, 2.56f })
            kit.Block("Balcony rail", new Vector3(floor.X + side, floor.Y + 0.935f, floor.Z), new Vector3(0.08f, 0.07f, 2.3f), iron, solid: false); // under the front rail where they cross
        // Shots pass between the posts, but the dead stay on the balcony.
        FallStop.Box("Balcony railing", kit.Root, new Vector3(floor.X, floor.Y + 0.5f, front), new Vector3(5.2f, 1.0f, 0.1f));
        foreach (float side in new[] { -2.56f, 2.56f })
            FallStop.Box("Balcony railing", kit.Root, new Vector3(floor.X + side, floor.Y + 0.5f, floor.Z), new Vector3(0.1f, 1.0f, 2.3f));
    }
}
