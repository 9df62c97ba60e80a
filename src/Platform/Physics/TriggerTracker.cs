using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Physics;

/// <summary>
/// Which colliders overlap which trigger zones, and the enter/exit events that changes cause. Each
/// physics step it looks again only at colliders whose placement changed (or that were just
/// enabled); a disabled or destroyed collider leaves its zones with exit events at the next step.
/// Events are collected first and delivered afterwards, so handlers may move, show, hide or destroy
/// objects freely: what they change is seen at the next step.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly struct TriggerEvent(Collider mover, Collider other, bool enter)
    {
        public readonly Collider Mover = mover;
        public readonly Collider Other = other;
        public readonly bool Enter = enter;
    }

    private readonly PhysicsWorld world;
    private readonly Log log;
    private readonly List<TriggerEvent> pending = new();
    private readonly List<TriggerEvent> delivering = new();
    private readonly List<Collider> candidates = new();
    private readonly List<Collider> overlapping = new();
    private readonly List<ITriggerReceiver> receivers = new();

    public TriggerTracker(PhysicsWorld world, Log log)
    {
        this.world = world;
        this.log = log;
    }

    /// <summary>The collider leaves every zone it was in (and every zone leaves it).</summary>
    public void Forget(Collider c)
    {
        foreach (var other in c.TriggerContacts)
        {
            other.TriggerContacts.Remove(c);
            pending.Add(new TriggerEvent(c, other, enter: false));
        }
        c.TriggerContacts.Clear();
    }

    /// <summary>Looks again at the colliders that moved, then delivers what changed.</summary>
    public void Update(List<Collider> moved)
    {
        foreach (var c in moved)
        {
            c.QueuedForTriggers = false;
            if (c.ProxyId >= 0) Recheck(c);
        }
        moved.Clear();
        Deliver();
    }

    private void Recheck(Collider mover)
    {
        candidates.Clear();
        overlapping.Clear();
        var box = mover.Bounds;
        world.OverlapTriggers(box, candidates);
        if (mover.IsTrigger) world.OverlapSolids(box, candidates);
        foreach (var other in candidates)
        {
            if (other == mover || other.GameObject == mover.GameObject || overlapping.Contains(other)) continue;
            other.EnsureWorldShape();
            if (Collider.Overlap(mover, other)) overlapping.Add(other);
        }
        var before = mover.TriggerContacts;
        for (int i = before.Count - 1; i >= 0; i--)
        {
            var other = before[i];
            if (overlapping.Contains(other)) continue;
            before.RemoveAt(i);
            other.TriggerContacts.Remove(mover);
            pending.Add(new TriggerEvent(mover, other, enter: false));
        }
        foreach (var other in overlapping)
        {
            if (before.Contains(other)) continue;
            before.Add(other);
            other.TriggerContacts.Add(mover);
            pending.Add(new TriggerEvent(mover, other, enter: true));
        }
    }

    private void Deliver()
    {
        if (pending.Count == 0) return;
        delivering.AddRange(pending);
        pending.Clear();
        foreach (var e in delivering)
        {
            Tell(e.Mover, e.Other, e.Enter);
            Tell(e.Other, e.Mover, e.Enter);
        }
        delivering.Clear();
    }

    /// <summary>Every trigger receiver on the collider's object, and on its body's object, hears about <paramref name="other"/>.</summary>
    private void Tell(Collider self, Collider other, bool enter)
    {
        receivers.Clear();
        Collect(self.GameObject);
        if (self.Body is { } body && body.GameObject != self.GameObject) Collect(body.GameObject);
        foreach (var receiver in receivers)
        {
            try
            {
                if (enter) receiver.OnTriggerEnter(other);
                else receiver.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                var name = enter ? nameof(ITriggerReceiver.OnTriggerEnter) : nameof(ITriggerReceiver.OnTriggerExit);
                log.Error($"{name} of {receiver.GetType().Name} on '{self.GameObject.Name}' failed: {ex}");
            }
        }
        receivers.Clear();
    }

    private void Collect(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ITriggerReceiver r && !components[i].IsDestroyed) receivers.Add(r);
    }
}
