using Game.Combat.Rifle;
using Platform.Animation;
using Platform.Core;
using Platform.Paths;

namespace Game.Combat.BulletCam;

/// <summary>
/// A character on a path that breaks into a run one second after any shot: a waiting one
/// (<see cref="isStopped"/>) sets off from the start of its path on the first shot heard, and every
/// shot sets its speed to <see cref="speedAfterBullet"/> again a second later.
/// </summary>
public sealed class RunWhenBulletFire : Component
{
    /// <summary>Seconds of game time between a shot and the run.</summary>
    public const float ReactionSeconds = 1f;

    public PathFollower? spline;
    public Animator? animator;

    /// <summary>Metres per second once running.</summary>
    public float speedAfterBullet = 5f;

    public bool isCustomAnimator;
    public string customTriggerName = "Run";

    /// <summary>The character waits on its path until the first shot.</summary>
    public bool isStopped;

    private bool subscribed;

    // Listening starts on the first frame, which comes once: a character switched off stays deaf.
    protected override void Start() => Subscribe();

    protected override void OnDisable()
    {
        if (!subscribed) return;
        Gun.onShootBullet -= SetMovingSpeed;
        subscribed = false;
    }

    protected override void OnDestroy() => OnDisable();

    /// <summary>A shot was heard: the run follows a second later.</summary>
    public void SetMovingSpeed() => Invoke(nameof(SetMovingSpeedDealy), ReactionSeconds);

    public void SetMovingSpeedDealy()
    {
        if (isStopped)
        {
            isStopped = false;
            if (spline != null)
            {
                spline.Resume();
                spline.StartMove();
            }
        }
        if (spline != null) spline.ChangeSpeed(speedAfterBullet);
        if (isCustomAnimator && animator != null) animator.SetTrigger(customTriggerName);
    }

    private void Subscribe()
    {
        if (subscribed) return;
        Gun.onShootBullet += SetMovingSpeed;
        subscribed = true;
    }
}
