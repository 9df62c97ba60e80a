namespace Platform;

/// <summary>
/// A snapshot of the state an animator is in. <see cref="NormalizedTime"/> counts passes: 0.5 is
/// half way through the first, and it keeps growing past 1 while the state lasts.
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float seconds)
    {
        Name = state?.Name ?? "";
        Length = state?.Length ?? 0;
        Speed = state?.Speed ?? 0;
        Loop = state?.Loops ?? false;
        NormalizedTime = state is null ? 0 : seconds / state.Length;
    }

    public string Name { get; }
    public float NormalizedTime { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }
    public float Speed { get; }
    public bool Loop { get; }

    public bool IsName(string name) => Name.Length > 0 && Name == name;
}
