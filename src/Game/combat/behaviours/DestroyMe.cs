using Game.Combat.Characters;
using Game.Combat.Kit;
using Game.Save;
using Game.Session.Causes;
using Platform.Core;
using Platform.Physics;

namespace Game.Combat.Behaviours;

/// <summary>
/// A trigger zone of the endless modes. A collider tagged "Zombie" that enters it fails the
/// mission after <see cref="ZombieFailureDelaySeconds"/> (every entry asks again; the session
/// ends a mission once). One tagged "Prisoner" that enters it in the prisoner mode is taken off
/// the registry's enemy list by its root object; with no live registry (the endless missions
/// carry none) that call is skipped. Anything else is ignored.
/// </summary>
public sealed class DestroyMe : Component, ITriggerReceiver
{
    public const string ZombieTag = "Zombie";
    public const string PrisonerTag = "Prisoner";
    public const float ZombieFailureDelaySeconds = 3f;

    /// <summary>The failure a zombie that reaches the zone brings.</summary>
    public static readonly MissionFailure ZombieThrough = MissionFailure.Overrun("A zombie", "reached you");

    public void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var entering = other.GameObject;
        if (entering.CompareTag(ZombieTag))
        {
            MissionLink.Events?.LevelFailed(ZombieFailureDelaySeconds, ZombieThrough);
        }
        if (entering.CompareTag(PrisonerTag) && PlayerPrefsManager.GetPrisonerMode() == 1)
        {
            if (EnemyManager.instance != null) EnemyManager.instance.EnemyKilled(other.Transform.Root.GameObject);
        }
    }

    public void OnTriggerExit(Collider other) { }
}
