using Game.Menus;
using Platform.Animation;

namespace Game.Combat.Rifle;

/// <summary>
/// The animated rifle's animation: an animator driven by the triggers "Bolt", "Reload" and
/// "Shoot", whose current state tells how far the bolt or the reload has come. While reloading it
/// keeps asking for the reload and keeps the zoom slider at no zoom.
/// </summary>
internal sealed class AnimatorRifleAnimation : IRifleAnimation
{
    private readonly GunAnimated gun;
    private readonly Animator animator;
    private AnimatorStateInfo current;

    public AnimatorRifleAnimation(GunAnimated gun, Animator animator)
    {
        this.gun = gun;
        this.animator = animator;
    }

    public bool Drives(Animator other) => ReferenceEquals(animator, other);

    public bool HasReloadAnimation => true;

    public void BeginFrame() => current = animator.GetCurrentAnimatorStateInfo(0);

    public void StartBolt() => animator.SetTrigger(AnimatorRifleTriggers.Bolt);

    public float? BoltProgress() => current.IsName(gun.BoltPose) ? current.NormalizedTime : null;

    public void EndBolt() { }

    public void StartReload() => animator.SetTrigger(AnimatorRifleTriggers.Reload);

    public void KeepReloading()
    {
        animator.SetTrigger(AnimatorRifleTriggers.Reload);
        if (gun.sliderSettings != null) gun.sliderSettings.Reset();
    }

    public float? ReloadProgress() => current.IsName(gun.ReloadPose) ? current.NormalizedTime : null;

    public void EndReload() => animator.ResetTrigger(AnimatorRifleTriggers.Reload);
}
