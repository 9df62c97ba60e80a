using Game.Combat.Kit;
using Game.Mission.Session;
using Platform.Animation;
using Platform.Core;

namespace Game.Mission.Scripts;

/// <summary>
/// Base of the per-mission rule scripts. Each script watches named characters every frame and
/// asks the mission session to complete or fail the mission after a short delay; a one-shot
/// guard per rule makes each request once. The session ends a mission once, so two rules that
/// both fire leave the first one's outcome.
/// </summary>
public abstract class MissionScript : Component, IUpdatable
{
    /// <summary>The animator boolean that puts a character into its after-the-mission pose.</summary>
    public const string FinishedParameter = "finished";

    public abstract void Update();

    /// <summary>A character that is set and has died as an enemy or a <c>Player</c>-typed one.</summary>
    protected static bool IsDead(DamageComponent? character) => character != null && character.isDead;

    protected static void Complete(float delaySeconds)
    {
        if (GameStateManager.instance != null) GameStateManager.instance.LevelCompleted(delaySeconds);
    }

    protected static void Fail(float delaySeconds)
    {
        if (GameStateManager.instance != null) GameStateManager.instance.LevelFailed(delaySeconds);
    }

    /// <summary>Switches on the character's animator and sets its "finished" flag (a freed hostage, a kidnapper who got away).</summary>
    protected static void ShowFinished(DamageComponent? character)
    {
        if (character == null) return;
        var animator = character.GetComponent<Animator>();
        if (animator == null) return;
        animator.Enabled = true;
        animator.SetBool(FinishedParameter, true);
    }
}
