using Game.Combat.Kit;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;

namespace Game.Combat.Characters;

/// <summary>
/// Keeps a walking character's body in step with its path follower: the animator's "running" flag
/// is on while the follower moves and off when it stands, so a walker who stops (or was never
/// sent) stands in his idle pose instead of running on the spot; the cycle plays slower for a walk
/// than for a sprint. A character that has died stops where it fell, whatever
/// later tells its follower to go, so the body never slides on.
/// </summary>
public sealed class StrideWithPath : Component, IUpdatable
{
    public const string RunningParameter = "running";

    /// <summary>Metres per second at which the run cycle plays at its own pace.</summary>
    public const float CycleMetresPerSecond = 3.5f;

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
        if (animator.GetBool(RunningParameter) != moving) animator.SetBool(RunningParameter, moving);
        animator.Speed = moving ? Math.Clamp(follower.Speed / CycleMetresPerSecond, 0.45f, 1.6f) : 1;
    }
}
