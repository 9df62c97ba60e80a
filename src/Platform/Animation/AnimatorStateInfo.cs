namespace Platform.Animation;

/// <summary>
/// A snapshot of the state an animator is in. <see cref="NormalizedTime"/> counts passes: 0.5 is
/// half way through the first, and it keeps growing past 1 while the state lasts.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? name;

    internal AnimatorStateInfo(AnimatorState? state, float seconds)
    {
        name = state?.Name;
        Length = state?.Length ?? 0;
        Speed = state?.Speed ?? 0;
        Loop = state?.Loops ?? false;
        NormalizedTime = state is null ? 0 : seconds / state.Length;
    }

    /// <summary>The state's name; empty when the animator has no state (no controller, or a layer it lacks).</summary>
    public string Name => name ?? "";
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }
    public float Speed { get; }
    public bool Loop { get; }

    public bool IsName(string name) => Name.Length > 0 && Name == name;
}
