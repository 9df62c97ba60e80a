using Platform.Timing;

namespace Platform.Animation;

/// <summary>
/// One clip's playback on an <see cref="Animation"/> component: its time, speed, blend weight and
/// whether it is playing. <see cref="NormalizedTime"/> is time over length; for a looping clip it
/// keeps growing past 1 (1.5 is half way through the second pass), and a clip played once ends at 1.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Seconds since the clip started.</summary>
    public float Time { get; set; }

    /// <summary>Playback rate; 1 is as authored, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    public float Weight { get; set; }
    public WrapMode WrapMode { get; set; }
    public bool Enabled { get; internal set; }

    /// <summary>Seconds.</summary>
    public float Length => Clip.Length;

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    // Fading toward a target weight, in weight per second; a state faded to nothing stops.
    internal float TargetWeight;
    internal float FadePerSecond;

    internal void Start(float weight)
    {
        Enabled = true;
        Weight = TargetWeight = weight;
        FadePerSecond = 0;
    }

    internal void Stop()
    {
        Enabled = false;
        Time = 0;
        Weight = TargetWeight = 0;
        FadePerSecond = 0;
    }

    internal void FadeTo(float target, float seconds)
    {
        TargetWeight = target;
        FadePerSecond = seconds > 0 ? MathF.Abs(target - Weight) / seconds : float.PositiveInfinity;
    }

    /// <summary>Advances time and fade; a clip played once stops at its end (holding time at its length).</summary>
    internal void Advance(float dt)
    {
        Time += dt * Speed;
        if (FadePerSecond > 0)
        {
            float step = FadePerSecond * dt;
            Weight = Weight < TargetWeight ? MathF.Min(Weight + step, TargetWeight) : MathF.Max(Weight - step, TargetWeight);
            if (Weight == TargetWeight) FadePerSecond = 0;
        }
    }

    internal bool FadedOut => TargetWeight <= 0 && Weight <= 0;

    internal bool Finished => WrapMode == WrapMode.Once && Length > 0 && (Speed >= 0 ? Time >= Length : Time <= 0);
}
