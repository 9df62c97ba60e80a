using System.Collections;
using Platform.Core;

namespace Platform.Timing;

/// <summary>
/// Runs timed routines. Starting one runs it at once to its first yield. Yielding null waits one
/// frame; a <see cref="WaitForSeconds"/> waits game time; a <see cref="WaitForSecondsRealtime"/>
/// real time; another iterator or <see cref="Routine"/> waits for it to finish. Every wait lasts
/// at least until the next frame. Routines end when their object becomes inactive or their
/// component is destroyed; a disabled component's routines go on.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> active = new();
    private bool anyFinished;

    public RoutineScheduler(Engine engine) => this.engine = engine;

    public int ActiveCount => active.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            engine.Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            return Routine.Finished();
        }
        var r = new Routine(owner);
        r.Stack.Push(body);
        active.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r) => Finish(r);

    public void StopAll(Component owner)
    {
        foreach (var r in active)
            if (ReferenceEquals(r.Owner, owner)) Finish(r);
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var r in active)
            if (r.Owner is { } o && ReferenceEquals(o.GameObject, go)) Finish(r);
    }

    public void RunDue()
    {
        int count = active.Count; // routines started during this pass wait for the next one
        for (int i = 0; i < count; i++)
        {
            var r = active[i];
            if (!r.IsDone && IsDue(r)) Advance(r);
        }
        if (anyFinished)
        {
            active.RemoveAll(static r => r.IsDone);
            anyFinished = false;
        }
    }

    private bool IsDue(Routine r)
    {
        var clock = engine.Clock;
        if (clock.FrameCount <= r.YieldFrame) return false;
        return r.Wait switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.GameTime => clock.GameTimeExact >= r.Until,
            Routine.WaitKind.RealTime => clock.RealTimeExact >= r.Until,
            Routine.WaitKind.OtherRoutine => r.WaitingFor is null || r.WaitingFor.IsDone,
            Routine.WaitKind.Condition => SafeCondition(r),
            _ => true,
        };
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Condition?.Invoke() ?? true; }
        catch (Exception e)
        {
            engine.Log.Error($"Routine wait condition failed: {e.Message}");
            Finish(r);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                engine.Log.Error($"Routine of {r.Owner?.GetType().Name} failed: {e}");
                Finish(r);
                return;
            }
            if (r.IsDone) return; // it stopped itself
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue;
            }
            if (Park(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested iterator).</summary>
    private bool Park(Routine r, object? yielded)
    {
        var clock = engine.Clock;
        r.YieldFrame = clock.FrameCount;
        switch (yielded)
        {
            case IEnumerator nested:
                r.Stack.Push(nested);
                return false;
            case Routine other:
                if (other.IsDone) { r.Wait = Routine.WaitKind.NextFrame; return true; }
                r.Wait = Routine.WaitKind.OtherRoutine;
                r.WaitingFor = other;
                return true;
            case WaitForSeconds w:
                r.Wait = Routine.WaitKind.GameTime;
                r.Until = clock.GameTimeExact + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = Routine.WaitKind.RealTime;
                r.Until = clock.RealTimeExact + w.Seconds;
                return true;
            case WaitUntil w:
                r.Wait = Routine.WaitKind.Condition;
                r.Condition = w.Condition;
                return true;
            default:
                r.Wait = Routine.WaitKind.NextFrame;
                return true;
        }
    }

    private void Finish(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        anyFinished = true;
    }
}
