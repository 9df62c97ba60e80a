using Game.Combat.Kit;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;

namespace Game.Combat.Characters;

/// <summary>
/// Keeps a walking character's body in step with its path follower: the animator's "running" flag
/// is on while the follower moves and off when it stands, so a walker who stops (or was never
/// sent) stands in his idle pose instead of walking on the spot; "sprinting" is on above a brisk
/// walk's pace, and the cycle plays at the follower's speed (its feet neither slide nor skate
/// much). A character that has died stops where it fell, whatever
/// later tells its follower to go, so the body never slides on.
/// </summary>
public sealed class StrideWithPath : Component, IUpdatable
{
    public const string RunningParameter = "running";
    public const string SprintingParameter = "sprinting";

    /// <summary>Metres per second at which the run cycle plays at its own pace.</summary>
    public const float CycleMetresPerSecond = 3.5f;

    /// <summary>Metres per second at which the walk cycle plays at its own pace.</summary>
    public const float WalkMetresPerSecond = 1.4f;

    /// <summary>Faster than this, a character runs.</summary>
    public const float SprintAboveMetresPerSecond = 2.4f;

    public PathFollower? follower;
    public Animator? animator;
    public DamageComponent? damage;

    protected override void Start()
    {
        follower ??= GetComponent<PathFollower>();
        animator ??= GetComponent<Animator>();
        damage ??= GetComponent<DamageComponent>();
    }

    public void Update()
    {
        if (follower == null || animator == null) return;
        if (damage != null && damage.hp <= 0)
        {
            follower.Stop();
            animator.Speed = 1;
            return;
        }
        bool moving = follower.IsMoving && follower.Speed > 0;
        bool sprinting = moving && follower.Speed > SprintAboveMetresPerSecond;
        if (animator.GetBool(RunningParameter) != moving) animator.SetBool(RunningParameter, moving);
        if (animator.GetBool(SprintingParameter) != sprinting) animator.SetBool(SprintingParameter, sprinting);
        animator.Speed = !moving ? 1
            : sprinting ? Math.Clamp(follower.Speed / CycleMetresPerSecond, 0.7f, 1.6f)
            : Math.Clamp(follower.Speed / WalkMetresPerSecond, 0.5f, 1.6f);
    }
}
