using System.Numerics;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Game.Scenes.Bodies;
using Game.Session.Lifecycle;
using Game.Session.Scripts;
using Game.Tests.Combat.Characters;
using Platform.Core;
using Platform.Paths;
using Platform.Physics;

namespace Game.Tests.Missions.Scripts;

/// <summary>
/// A mission script under test: a session in play, characters built by the game's own builder
/// standing in a row 20 m from the shooter, shot by real bullets, and the script on its own
/// mission object. Bystanders are <c>Player</c>-typed here, so their dead flag rises as the
/// script's rule expects (in a mission the registry fails a <c>Civilian</c>'s death first).
/// </summary>
public sealed class ScriptFixture : IDisposable
{
    private int placed;

    public ScriptFixture() => Session = Combat.Session();

    public CombatFixture Combat { get; } = new();

    public GameStateManager Session { get; }

    public Platform.Hosting.HeadlessHost Host => Combat.Host;

    /// <summary>A target (an enemy) in the next place of the row.</summary>
    public DamageComponent Target(string name = "Target", Action<DamageComponent>? beforeStart = null) =>
        Combat.Character(CharacterRole.Target, NextPlace(), name, beforeStart);

    /// <summary>A bystander whose death sets its dead flag.</summary>
    public DamageComponent Bystander(string name = "Bystander") =>
        Combat.Character(CharacterRole.Bystander, NextPlace(), name, d => d.npcType = DamageComponent.NPCType.Player);

    /// <summary>A police ally or a hostage (<c>Player</c>-typed by its role).</summary>
    public DamageComponent Ally(CharacterRole role = CharacterRole.Police, string name = "Officer") =>
        Combat.Character(role, NextPlace(), name);

    /// <summary>A target on a path of its own that leads straight away from the shooter; it waits until started.</summary>
    public DamageComponent Walker(string name = "Walker")
    {
        var walker = Target(name);
        var from = walker.Transform.Position;
        var path = new GameObject(name + " path").AddComponent<WaypointPath>(p => p.SetPoints([from, from + new Vector3(0, 0, 40)]));
        walker.GameObject.AddComponent<PathFollower>(p =>
        {
            p.Path = path;
            p.Speed = 1f;
        });
        return walker;
    }

    /// <summary>The script on its mission object, its fields set before its first frame.</summary>
    public T Script<T>(Action<T> wire) where T : MissionScript, new()
    {
        var script = new GameObject("Mission").AddComponent(wire);
        Host.RunFrame();
        return script;
    }

    /// <summary>A trigger zone on the script's object, a box of <paramref name="size"/> around <paramref name="centre"/>.</summary>
    public static BoxCollider Zone(MissionScript script, Vector3 centre, Vector3 size) =>
        script.GameObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = centre - script.Transform.Position;
            c.Size = size;
            c.IsTrigger = true;
        });

    /// <summary>Shoots the character dead in <paramref name="zone"/> and runs the frame its death takes.</summary>
    public void Kill(DamageComponent character, int zone = BodyZone.Body)
    {
        Combat.Hit(character, zone);
        Host.RunFrames(2);
    }

    /// <summary>Holds "Fire1" for one frame, as the first shot does.</summary>
    public void PullTrigger()
    {
        Host.Input.PressButton(FirstPersonInputFire);
        Host.RunFrame();
        Host.Input.ReleaseButton(FirstPersonInputFire);
        Host.RunFrame();
    }

    public void AssertEndsAfter(float seconds, MissionOutcome outcome) => Combat.AssertEndsAfter(Session, seconds, outcome);

    /// <summary>The session holds a completion or a failure request that has not yet come due.</summary>
    public bool Requested(string end) => Session.IsInvoking(end);

    public void Dispose() => Combat.Dispose();

    private const string FirstPersonInputFire = Game.Combat.Rifle.FirstPersonInput.FireButton;

    private Vector3 NextPlace() => new(-6 + 1.5f * placed++, 0, 20);
}
