using Platform.Animation;

namespace Game.Combat.Rifle;

/// <summary>The base rifle's animation: named clips on a clip-animation component, cross-faded in turn.</summary>
internal sealed class ClipRifleAnimation : IRifleAnimation
{
    /// <summary>Seconds a bolt or reload clip takes to fade in.</summary>
    public const float FadeInSeconds = 0.5f;

    private readonly Gun gun;
    private readonly Animation clips;

    public ClipRifleAnimation(Gun gun, Animation clips)
    {
        this.gun = gun;
        this.clips = clips;
    }

    public bool Drives(Animation other) => ReferenceEquals(clips, other);

    public bool HasReloadAnimation => clips[gun.ReloadPose] is not null;

    public void BeginFrame() { }

    public void StartBolt() => FadeInFromStart(gun.BoltPose);

    /// <summary>The bolt clip is kept playing; a rifle without one works its bolt at once.</summary>
    public float? BoltProgress()
    {
        if (clips[gun.BoltPose] is not { } bolt) return 1f;
        if (!bolt.Enabled && bolt.NormalizedTime < 1f) FadeInFromStart(gun.BoltPose);
        return bolt.NormalizedTime;
    }

    public void EndBolt() => clips.CrossFade(gun.IdlePose);

    public void StartReload() => FadeInFromStart(gun.ReloadPose);

    /// <summary>A reload clip that something else stopped starts over.</summary>
    public void KeepReloading()
    {
        if (clips[gun.ReloadPose] is { Enabled: false, NormalizedTime: < 1f }) FadeInFromStart(gun.ReloadPose);
    }

    public float? ReloadProgress() => clips[gun.ReloadPose]?.NormalizedTime;

    public void EndReload() => clips.CrossFade(gun.IdlePose);

    /// <summary>Makes the clip current from its start and fades the others out.</summary>
    private void FadeInFromStart(string clip)
    {
        if (clips[clip] is not { } state) return;
        state.Time = 0;
        clips.CrossFade(clip, FadeInSeconds);
    }
}
