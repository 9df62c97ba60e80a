using Platform.Timing;

namespace Platform.Animation;

/// <summary>A value at a time (seconds from the start of a clip).</summary>
public readonly record struct Keyframe<T>(float Time, T Value) where T : struct;
