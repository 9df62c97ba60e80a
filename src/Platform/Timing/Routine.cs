using System.Collections;
using Platform.Core;

namespace Platform.Timing;

/// <summary>A running timed routine: an iterator resumed by the engine after what it yielded.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, GameTime, RealTime, OtherRoutine, Condition }

    internal readonly Stack<IEnumerator> Stack = new();
    internal WaitKind Wait;
    internal double Until;
    internal int YieldFrame;
    internal Routine? WaitingFor;
    internal Func<bool>? Condition;

    internal Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }
    public bool IsDone { get; internal set; }

    internal static Routine Finished() => new(null) { IsDone = true };
}
