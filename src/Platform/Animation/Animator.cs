using Platform.Core;
using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// State-machine animation: runs an <see cref="AnimatorController"/> on this object after every
/// frame's updates, in game time scaled by <see cref="Speed"/>, and samples the current state's clip
/// (blended with the next one during a transition) onto the object's nodes. A disabled animator
/// holds its state and pose; parameters can still be set and are read when it runs again.
/// Unknown parameter or state names are ignored.
/// </summary>
public sealed class Animator : Component, ILateUpdatable
{
    private AnimatorController? controller;
    [NotCopied] private AnimatorPlayback? playback;
    [NotCopied] private PoseMixer? mixer;

    /// <summary>Setting a controller starts it afresh in its first state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            playback = null;
        }
    }

    public float Speed { get; set; } = 1f;

    private AnimatorPlayback? Playback => playback ??= controller is null ? null : new AnimatorPlayback(controller);

    public void SetTrigger(string name) => Playback?.TrySet(name, 1, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Playback?.TrySet(name, 0, AnimatorParameterType.Trigger);
    public void SetBool(string name, bool value) => Playback?.TrySet(name, value ? 1 : 0, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Playback?.Get(name) is { } v && v != 0;
    public void SetFloat(string name, float value) => Playback?.TrySet(name, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Playback?.Get(name) ?? 0;
    public void SetInteger(string name, int value) => Playback?.TrySet(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)(Playback?.Get(name) ?? 0);

    /// <summary>Jumps to a state at once (layer 0 is the only layer).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0) => Playback?.Play(stateName, normalizedTime);

    /// <summary>Blends into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = 0) => Playback?.CrossFade(stateName, seconds);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        layer == 0 && Playback is { } p ? new AnimatorStateInfo(p.Current, p.CurrentSeconds) : default;

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        layer == 0 && Playback is { Next: not null } p ? new AnimatorStateInfo(p.Next, p.NextSeconds) : default;

    public bool IsInTransition(int layer) => layer == 0 && Playback is { Next: not null };

    public bool HasState(string stateName) => controller?.FindState(stateName) is not null;

    public void LateUpdate()
    {
        if (Playback is not { } p) return;
        var before = p.Current;
        float beforeSeconds = p.CurrentSeconds;
        p.Advance(Time.DeltaTime * Speed);
        if (before == p.Current) before?.Clip?.RaiseEvents(GameObject, beforeSeconds, p.CurrentSeconds, before.Clip.WrapMode, GameObject.Engine.Log);
        WritePose(p);
    }

    private void WritePose(AnimatorPlayback p)
    {
        mixer ??= new PoseMixer(Transform);
        float nextWeight = p.NextWeight;
        if (p.Current?.Clip is { } current) mixer.Add(current, current.WrapTime(p.CurrentSeconds, current.WrapMode), 1 - nextWeight);
        if (p.Next?.Clip is { } next) mixer.Add(next, next.WrapTime(p.NextSeconds, next.WrapMode), nextWeight);
        mixer.Apply();
    }
}
