namespace Platform.Animation;

/// <summary>
/// The running state machine of one animator, apart from any scene: parameter values, the current
/// state and its time, and the transition under way. Each advance moves time on, then takes the
/// first transition that may fire (transitions from any state first; they may cut into a blend,
/// others wait for it to end).
/// </summary>
internal sealed class AnimatorPlayback
{
    /// <summary>
    /// One slot per controller parameter, in the same order; bools and triggers are stored as 0 or
    /// 1.
    /// </summary>
    private readonly float[] values;

    public AnimatorPlayback(AnimatorController controller)
    {
        Controller = controller;
        values = new float[controller.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = controller.Parameters[i].DefaultValue;
        Current = controller.DefaultState;
    }

    public AnimatorController Controller { get; }
    public AnimatorState? Current { get; private set; }
    public float CurrentSeconds { get; private set; }
    public AnimatorState? Next { get; private set; }
    public float NextSeconds { get; private set; }
    public float BlendElapsed { get; private set; }
    public float BlendSeconds { get; private set; }

    /// <summary>The blend under way runs both states at one phase (see <see cref="AnimatorTransition.KeepsPhase"/>).</summary>
    public bool InStep { get; private set; }

    /// <summary>Weight of <see cref="Next"/> in the blend (0 when there is none).</summary>
    public float NextWeight => Next is null ? 0 : BlendSeconds <= 0 ? 1 : Math.Clamp(BlendElapsed / BlendSeconds, 0, 1);

    public bool TrySet(string name, float value, AnimatorParameterType expected)
    {
        int i = Controller.IndexOf(name);
        if (i < 0 || !Compatible(Controller.Parameters[i].Type, expected)) return false;
        values[i] = value;
        return true;
    }

    public float Get(string name)
    {
        int i = Controller.IndexOf(name);
        return i < 0 ? 0 : values[i];
    }

    public void Advance(float dt)
    {
        if (Current is null) return;
        if (Next is not null && InStep) AdvanceInStep(dt);
        else CurrentSeconds += dt * Current.Speed;
        if (Next is not null)
        {
            if (!InStep) NextSeconds += dt * Next.Speed;
            BlendElapsed += dt;
            if (BlendElapsed >= BlendSeconds) FinishBlend();
        }
        TakeTransition();
    }

    /// <summary>
    /// Moves both states of an in-step blend on by one phase, whose rate goes from the current
    /// cycle's to the next one's with the blend's weight, so neither foot skips.
    /// </summary>
    private void AdvanceInStep(float dt)
    {
        float w = NextWeight;
        float rate = (1 - w) * Current!.Speed / Current.Length + w * Next!.Speed / Next.Length;
        float phase = CurrentSeconds / Current.Length + dt * rate;
        phase -= MathF.Floor(phase);
        CurrentSeconds = phase * Current.Length;
        NextSeconds = phase * Next.Length;
    }

    public bool Play(string stateName, float normalizedTime)
    {
        if (Controller.FindState(stateName) is not { } state) return false;
        Current = state;
        CurrentSeconds = normalizedTime * state.Length;
        // Drops any blend under way without promoting its destination.
        Next = null;
        return true;
    }

    public bool CrossFade(string stateName, float seconds)
    {
        if (Controller.FindState(stateName) is not { } state) return false;
        Begin(state, seconds);
        return true;
    }

    private void TakeTransition()
    {
        // Indexed loops throughout: a foreach over the read-only lists would allocate every frame.
        var anyState = Controller.AnyStateTransitions;
        for (int i = 0; i < anyState.Count; i++)
        {
            var t = anyState[i];
            // During a blend the state being entered counts as the source, so the self check and
            // exit time use Next and its clock.
            var target = Next ?? Current;
            if (!t.CanTransitionToSelf && t.Destination == target) continue;
            if (TryFire(t, Next is null ? Current! : Next, Next is null ? CurrentSeconds : NextSeconds)) return;
        }
        if (Next is not null) return;
        var own = Current!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (TryFire(own[i], Current, CurrentSeconds)) return;
    }

    private bool TryFire(AnimatorTransition t, AnimatorState source, float sourceSeconds)
    {
        if (t.HasExitTime && sourceSeconds / source.Length < t.ExitTime) return false;
        if (t.Conditions.Count == 0 && !t.HasExitTime) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        for (int i = 0; i < conditions.Count; i++) ConsumeIfTrigger(conditions[i].Parameter);
        Begin(t.Destination, t.DurationSeconds, t.KeepsPhase);
        return true;
    }

    private void Begin(AnimatorState destination, float seconds, bool keepPhase = false)
    {
        if (Next is not null) FinishBlend();
        bool inStep = keepPhase && Current is { Loops: true } && destination.Loops;
        float start = inStep ? Phase(CurrentSeconds, Current!.Length) * destination.Length : 0;
        if (seconds <= 0)
        {
            Current = destination;
            CurrentSeconds = start;
            return;
        }
        Next = destination;
        NextSeconds = start;
        BlendElapsed = 0;
        BlendSeconds = seconds;
        InStep = inStep;
    }

    private static float Phase(float seconds, float length)
    {
        float phase = seconds / length;
        return phase - MathF.Floor(phase);
    }

    private void FinishBlend()
    {
        Current = Next;
        CurrentSeconds = NextSeconds;
        Next = null;
        InStep = false;
    }

    private bool Holds(in AnimatorCondition c)
    {
        int i = Controller.IndexOf(c.Parameter);
        // An unknown parameter fails every mode, even IfNot and NotEqual.
        if (i < 0) return false;
        float v = values[i];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            _ => false,
        };
    }

    private void ConsumeIfTrigger(string parameter)
    {
        int i = Controller.IndexOf(parameter);
        if (i >= 0 && Controller.Parameters[i].Type == AnimatorParameterType.Trigger) values[i] = 0;
    }

    /// <summary>
    /// An Int parameter also accepts a float set, stored unrounded; bools and triggers cannot stand
    /// in for each other.
    /// </summary>
    private static bool Compatible(AnimatorParameterType actual, AnimatorParameterType expected) =>
        actual == expected || (actual == AnimatorParameterType.Int && expected == AnimatorParameterType.Float);
}
