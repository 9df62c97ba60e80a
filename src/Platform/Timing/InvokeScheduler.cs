/*
 * Holds requested calls in one list until the engine's game clock reaches their due time. Schedule
 * resolves the method name to a delegate and adds an entry; RunDue moves the due entries to a
 * second list, sorts them and runs them one by one. Because the calls run from that second list, a
 * called method may schedule or cancel freely, and Cancel has to reach both lists.
 */
using Platform.Core;

namespace Platform.Timing;

/// <summary>
/// Delayed and repeating calls by method name, on game time. Each request is its own entry;
/// cancelling a name removes all of them; due calls run by due time, then in request order. They
/// run on disabled components and inactive objects; a destroyed component's calls never run.
/// </summary>
internal sealed class InvokeScheduler
{
    private sealed class PendingCall
    {
        public required Component Target;
        public required string Name;
        public required Action<Component> Call;
        public double Due;
        /// <summary>
        /// Negative means the call runs once; zero or more repeats it.
        /// </summary>
        public double RepeatSeconds;
        public long Sequence;
        public bool Cancelled;
    }

    private readonly Engine engine;
    private readonly List<PendingCall> pending = new();
    private readonly List<PendingCall> dueNow = new();
    private long nextSequence;
    /// <summary>
    /// List.Sort is not stable, so the sequence number is what keeps equal due times in request
    /// order.
    /// </summary>
    private static readonly Comparison<PendingCall> byDueThenSequence = static (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    public InvokeScheduler(Engine engine) => this.engine = engine;

    public int PendingCount => pending.Count;

    public void Schedule(Component target, string name, float delaySeconds, float repeatSeconds)
    {
        if (target.IsDestroyed) return;
        var call = MethodCache.Find(target.GetType(), name);
        if (call is null)
        {
            engine.Log.Warning($"Invoke: {target.GetType().Name} has no parameterless method '{name}'.");
            return;
        }
        pending.Add(new PendingCall
        {
            Target = target, Name = name, Call = call,
            Due = engine.Clock.GameTimeExact + Math.Max(0, delaySeconds),
            RepeatSeconds = repeatSeconds, Sequence = nextSequence++,
        });
    }

    public void Cancel(Component target, string? name)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var p = pending[i];
            if (!ReferenceEquals(p.Target, target)) continue;
            if (name is not null && p.Name != name) continue;
            p.Cancelled = true;
            pending.RemoveAt(i);
        }
        // Entries of the running pass are only flagged, since removing them would break the loop
        // in RunDue; RunOne skips them.
        foreach (var p in dueNow)
            if (ReferenceEquals(p.Target, target) && (name is null || p.Name == name)) p.Cancelled = true;
    }

    public bool IsPending(Component target, string? name)
    {
        foreach (var p in pending)
            if (ReferenceEquals(p.Target, target) && (name is null || p.Name == name)) return true;
        return false;
    }

    public void RunDue()
    {
        if (pending.Count == 0) return;
        double now = engine.Clock.GameTimeExact;
        int kept = 0;
        // Compacts in place: entries not yet due slide to the front in their old order, and the
        // leftover tail is cut off afterwards.
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Due <= now) dueNow.Add(p);
            else pending[kept++] = p;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        if (dueNow.Count == 0) return;
        dueNow.Sort(byDueThenSequence);
        try
        {
            foreach (var p in dueNow) RunOne(p);
        }
        finally { dueNow.Clear(); }
    }

    private void RunOne(PendingCall p)
    {
        if (p.Cancelled || p.Target.IsDestroyed || p.Target.IsDestroyRequested) return;
        // Re-added before the call, so a method that cancels itself finds its entry in pending,
        // and one that throws still repeats. The next time counts from the old due time: due 1.0,
        // repeat 0.5, run at 1.7 gives 1.5, which runs in the next pass.
        if (p.RepeatSeconds >= 0)
        {
            // Repeating calls come back at most once per frame, however small the rate.
            p.Due += Math.Max(p.RepeatSeconds, 0);
            p.Sequence = nextSequence++;
            pending.Add(p);
        }
        try { p.Call(p.Target); }
        catch (Exception e) { engine.Log.Error($"Invoked {p.Target.GetType().Name}.{p.Name} failed: {e}"); }
    }
}
