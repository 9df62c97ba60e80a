using Game.Combat.Kit;
using Game.Combat.Rifle;
using Game.Session.Causes;
using Platform.Animation;
using Platform.Core;
using Platform.Input;
using Platform.Paths;
using Platform.UI;

namespace Game.Session.Scripts;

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

    /// <summary>
    /// A character that is set and has died as an enemy or a <c>Player</c>-typed one. A character
    /// swapped for its dead body is destroyed a second later and still counts as dead, so the
    /// reference is tested as a plain reference, not as a live object.
    /// </summary>
    protected static bool IsDead(DamageComponent? character) => character is { isDead: true };

    /// <summary>Every listed character is dead.</summary>
    protected static bool AllDead(params ReadOnlySpan<DamageComponent?> characters)
    {
        foreach (var c in characters)
            if (!IsDead(c)) return false;
        return true;
    }

    /// <summary>At least one listed character is dead.</summary>
    protected static bool AnyDead(params ReadOnlySpan<DamageComponent?> characters)
    {
        foreach (var c in characters)
            if (IsDead(c)) return true;
        return false;
    }

    /// <summary>A police ally's health bar that has run out: exactly its minimum of 0.</summary>
    protected static bool IsEmpty(Slider? healthBar) => healthBar != null && healthBar.value == 0;

    /// <summary>At least one listed health bar has run out.</summary>
    protected static bool AnyEmpty(params ReadOnlySpan<Slider?> healthBars)
    {
        foreach (var bar in healthBars)
            if (IsEmpty(bar)) return true;
        return false;
    }

    /// <summary>The fire button is held this frame: the first shot that alarms a mission's targets.</summary>
    protected static bool FireHeld() => Input.GetButton(FirstPersonInput.FireButton);

    /// <summary>The path follower on a character's own object, if the character is still there.</summary>
    protected static PathFollower? FollowerOf(DamageComponent? character) =>
        character != null ? character.GetComponent<PathFollower>() : null;

    /// <summary>Sets the speed of the path followers on the listed characters (the targets break into a run).</summary>
    protected static void ChangeSpeeds(float metresPerSecond, params ReadOnlySpan<DamageComponent?> characters)
    {
        foreach (var c in characters) FollowerOf(c)?.ChangeSpeed(metresPerSecond);
    }

    protected static void Complete(float delaySeconds)
    {
        MissionLink.Session?.LevelCompleted(delaySeconds);
    }

    /// <summary>Fails the mission after <paramref name="delaySeconds"/>, for <paramref name="cause"/>.</summary>
    protected static void Fail(float delaySeconds, MissionFailure cause)
    {
        MissionLink.Session?.LevelFailed(delaySeconds, cause);
    }

    /// <summary>Fails the mission now, for <paramref name="cause"/>.</summary>
    protected static void FailNow(MissionFailure cause)
    {
        MissionLink.Session?.LevelFailed(cause);
    }

    /// <summary>The first of the listed bystanders who fell, as the failure he brings; none while all stand.</summary>
    protected static MissionFailure? BystanderDown(params ReadOnlySpan<DamageComponent?> bystanders)
    {
        foreach (var c in bystanders)
            if (IsDead(c)) return MissionFailure.BystanderHit(c!.Name);
        return null;
    }

    /// <summary>
    /// The first officer lost, as the failure he brings: his health bar run out (the exchange of
    /// fire took him) or, with his bar still up, a hit of the player's. None while all stand.
    /// <paramref name="bars"/> go with <paramref name="officers"/> in order.
    /// </summary>
    protected static MissionFailure? OfficerDown(ReadOnlySpan<DamageComponent?> officers, ReadOnlySpan<Slider?> bars)
    {
        for (int i = 0; i < officers.Length; i++)
        {
            var who = officers[i]?.Name ?? $"Officer {i + 1}";
            if (i < bars.Length && IsEmpty(bars[i])) return MissionFailure.OfficerBarEmpty(who);
            if (IsDead(officers[i])) return MissionFailure.OfficerHit(who);
        }
        return null;
    }

    /// <summary>
    /// The rules of a kidnapping, each on its own guard: the kidnapper down frees the hostage (her
    /// finished pose) and completes the mission after <paramref name="completionDelaySeconds"/>;
    /// the hostage down leaves the kidnapper in his and fails it after <paramref name="failureDelaySeconds"/>.
    /// </summary>
    protected static void WatchKidnapping(DamageComponent? kidnapper, DamageComponent? hostage, ref bool kidnapperCheck,
        ref bool hostageCheck, float completionDelaySeconds, float failureDelaySeconds)
    {
        if (IsDead(kidnapper) && !kidnapperCheck)
        {
            kidnapperCheck = true;
            ShowFinished(hostage);
            Complete(completionDelaySeconds);
        }
        if (IsDead(hostage) && !hostageCheck)
        {
            hostageCheck = true;
            ShowFinished(kidnapper);
            Fail(failureDelaySeconds, MissionFailure.HostageHit());
        }
    }

    /// <summary>
    /// Switches on the character's animator and sets its "finished" flag (a freed hostage, a
    /// kidnapper who got away). Nothing when the character's object is gone or hidden: a
    /// character swapped for its dead body has no pose left to take.
    /// </summary>
    protected static void ShowFinished(DamageComponent? character)
    {
        if (character == null || !character.GameObject.ActiveInHierarchy) return;
        var animator = character.GetComponent<Animator>();
        if (animator == null) return;
        animator.Enabled = true;
        animator.SetBool(FinishedParameter, true);
    }
}
