namespace Platform.Animation;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: it fires when all its
/// conditions hold and, if it has an exit time, once the source state's normalised time has
/// reached it; then it blends into the destination over <see cref="DurationSeconds"/>.
/// Triggers its conditions read are cleared when it fires. Built fluently:
/// <c>idle.AddTransition(death).WhenTrigger("Death").Over(0.1f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state at which the transition may fire.</summary>
    public float ExitTime { get; private set; }

    public float DurationSeconds { get; private set; }

    /// <summary>For transitions from any state: may it restart the state it leads to? (No by default.)</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>
    /// The destination starts at the source's point in its cycle (normalised time) and both run in
    /// step through the blend: a walk that becomes a run keeps its feet where they were.
    /// </summary>
    public bool KeepsPhase { get; private set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        DurationSeconds = MathF.Max(seconds, 0f);
        return this;
    }

    public AnimatorTransition KeepPhase()
    {
        KeepsPhase = true;
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }
}
