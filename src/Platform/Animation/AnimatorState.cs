namespace Platform.Animation;

/// <summary>A named state of a controller: the clip it plays (none for an empty state), its speed and its ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds of one pass: the clip's length, or 1 for an empty state.</summary>
    public float Length => Clip is { Length: > 0 } c ? c.Length : 1f;

    public bool Loops => Clip?.WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
