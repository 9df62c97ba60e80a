/*
 * Answers ray and overlap queries and advances bodies by fixed steps, using two trees that are
 * brought up to date only on demand. Awake hands each collider and body a reference to this world,
 * and enabling then registers it through AddCollider or AddBody. A moved transform calls its
 * PlacementWatch, which only queues colliders through NoteMoved. SyncProxies empties the refit
 * queue before any tree is read, so every path to a tree query goes through it first. The trigger
 * queue lives longer, until Step passes it to the tracker after the bodies have moved.
 */
using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Physics.Bodies;
using Platform.Physics.BroadPhase;

namespace Platform.Physics;

/// <summary>
/// The engine's physics: colliders in two bounding-volume trees (solids for ray casts and
/// contacts, trigger zones apart so that moving objects test only against the few zones), free
/// bodies, and trigger events. Transforms tell the world when they move, so a query refits only
/// what moved since the last one; nothing is scanned per query. Each fixed step moves the bodies,
/// then raises trigger enter/exit for what moved.
/// </summary>
public sealed class PhysicsWorld : IPhysicsWorld, IRaycaster
{
    private readonly AabbTree solids = new();
    private readonly AabbTree triggers = new();
    /// <summary>
    /// Holds a collider at most once, because QueuedForRefit stays set until SyncProxies takes the
    /// entry out.
    /// </summary>
    private readonly List<Collider> refitQueue = new();
    private readonly List<Collider> triggerQueue = new();
    private readonly List<Rigidbody> bodies = new();
    private readonly TriggerTracker tracker;
    /// <summary>
    /// One entry per transform that has at least one registered collider; Watch and Unwatch keep it
    /// so.
    /// </summary>
    private readonly Dictionary<Transform, PlacementWatch> watches = new();
    private readonly List<Collider> queryScratch = new();

    internal readonly List<BodyContacts.Contact> ContactScratch = new();
    internal readonly List<Collider> BodyNearbyScratch = new();

    public PhysicsWorld(Log? log = null) => tracker = new TriggerTracker(this, log ?? new Log());

    /// <summary>Metres per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// Counts triggers too, so it is an upper bound on what one ray can strike; Physics.RaycastAll
    /// sizes its buffer by it and so loses no hit.
    /// </summary>
    public int ColliderCount => solids.Count + triggers.Count;

    // ---- the engine's hooks

    public void OnComponentAwake(Component c)
    {
        // Only the reference is set here. Rigidbody.OnEnable registers through World, so a body
        // enabled before this ran would not be added.
        switch (c)
        {
            case Collider collider: collider.World = this; break;
            case Rigidbody body: body.World = this; break;
        }
    }

    public void OnComponentDestroyed(Component c)
    {
        switch (c)
        {
            // RemoveCollider returns at once if disabling has already unregistered the collider,
            // so both orders end in the same state.
            case Collider collider:
                RemoveCollider(collider);
                collider.World = null;
                break;
            case Rigidbody body:
                RemoveBody(body);
                body.World = null;
                break;
        }
    }

    public void Step(float stepSeconds)
    {
        // Refits what game code moved since the last query, so the bodies meet obstacles where
        // they now stand.
        SyncProxies();
        for (int i = 0; i < bodies.Count; i++) bodies[i].Step(this, stepSeconds);
        // The bodies have just moved their own colliders; without this second pass the trigger
        // update would start from boxes at their old places.
        SyncProxies();
        tracker.Update(triggerQueue);
    }

    // ---- queries

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers)
    {
        hit = default;
        // The hit stays default when the direction is zero or not finite, or when the distance is
        // not positive.
        if (!TryUnit(direction, maxDistance, out var unit)) return false;
        SyncProxies();
        var visitor = new NearestHitVisitor(origin, unit, layerMask);
        solids.Raycast(origin, unit, maxDistance, ref visitor);
        if (visitor.Best is null) return false;
        // The point is measured along the unit vector, so distances are metres whatever the
        // caller's length: direction (0, 0, 5) with a hit at 3 gives origin + (0, 0, 3).
        hit = new RaycastHit(visitor.Best, origin + unit * visitor.BestDistance, visitor.BestNormal, visitor.BestDistance);
        return true;
    }

    /// <summary>Every non-trigger collider the ray strikes, nearest first, up to the array's length; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.DefaultRaycastLayers)
    {
        // An empty array must leave here, since the visitor would take it as full and read the
        // slot before its first.
        if (results.Length == 0 || !TryUnit(direction, maxDistance, out var unit)) return 0;
        SyncProxies();
        var visitor = new AllHitsVisitor(origin, unit, layerMask, results);
        solids.Raycast(origin, unit, maxDistance, ref visitor);
        return visitor.Count;
    }

    /// <summary>Non-trigger colliders whose fattened boxes overlap <paramref name="box"/> (a broad-phase answer).</summary>
    internal void OverlapSolids(in Bounds box, List<Collider> results)
    {
        SyncProxies();
        solids.Query(box, results);
    }

    internal void OverlapTriggers(in Bounds box, List<Collider> results)
    {
        SyncProxies();
        triggers.Query(box, results);
    }

    /// <summary>Every non-trigger collider overlapping the sphere.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.AllLayers)
    {
        // Results are appended to the caller's list, which is not cleared; the return value counts
        // only what this call added.
        queryScratch.Clear();
        OverlapSolids(new Bounds(center, new Vector3(radius * 2)), queryScratch);
        int found = 0;
        foreach (var c in queryScratch)
        {
            if (!LayerMask.Includes(layerMask, c.GameObject.Layer)) continue;
            c.EnsureWorldShape();
            // A segment from the centre to itself is a sphere. This exact test drops candidates
            // whose boxes overlap the sphere's cube but whose shapes do not, such as one near a
            // corner.
            if (!c.RoundContact(center, center, radius, out _)) continue;
            results.Add(c);
            found++;
        }
        queryScratch.Clear();
        return found;
    }

    /// <summary>
    /// A NaN distance fails the comparison with zero and is refused, while positive infinity passes
    /// as an unlimited ray.
    /// </summary>
    private static bool TryUnit(Vector3 direction, float maxDistance, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f && float.IsFinite(length) ? direction / length : default;
        return length > 1e-12f && float.IsFinite(length) && maxDistance > 0;
    }

    // ---- membership (colliders and bodies tell the world as they are enabled and disabled)

    internal void AddCollider(Collider c)
    {
        // ProxyId is 0 or more exactly while the collider is in a tree, so a second add does
        // nothing.
        if (c.ProxyId >= 0 || c.IsDestroyed) return;
        c.EnsureWorldShape();
        // Remembers which tree took the proxy. IsTrigger may have changed by the time of removal,
        // and the id means something only in the tree that issued it.
        c.ProxyIsTrigger = c.IsTrigger;
        c.ProxyId = (c.IsTrigger ? triggers : solids).CreateProxy(c.Bounds, c);
        Watch(c);
        AttachToBody(c);
        // Must follow the assignment of ProxyId, as NoteMoved ignores unregistered colliders; it
        // gets a newly enabled collider checked against triggers at the next step.
        NoteMoved(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.ProxyId < 0) return;
        (c.ProxyIsTrigger ? triggers : solids).DestroyProxy(c.ProxyId);
        // A queue entry may outlast the removal; the negative id makes SyncProxies pass over it.
        c.ProxyId = -1;
        Unwatch(c);
        c.Body?.Colliders.Remove(c);
        c.Body = null;
        tracker.Forget(c);
    }

    internal void OnColliderKindChanged(Collider c)
    {
        if (c.ProxyId < 0) return;
        // Removal still finds the old tree through ProxyIsTrigger, then adding reads the new
        // IsTrigger and picks the other one.
        RemoveCollider(c);
        AddCollider(c);
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.Registered || body.IsDestroyed) return;
        // Set before the loop below, because AttachToBody considers only registered bodies.
        body.Registered = true;
        bodies.Add(body);
        body.WakeUp();
        // Each collider searches again for its nearest body, so those under a nearer registered
        // body stay with that one.
        foreach (var c in body.GetComponentsInChildren<Collider>())
            if (c.ProxyId >= 0) AttachToBody(c);
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        bodies.Remove(body);
        foreach (var c in body.Colliders) c.Body = null;
        body.Colliders.Clear();
    }

    /// <summary>A collider moves with the nearest enabled body on its object or above it.</summary>
    private static void AttachToBody(Collider c)
    {
        // Climbs from the collider's own object and stops at the first registered body: with
        // bodies on both a root and its arm, a collider on the hand joins the arm.
        Rigidbody? nearest = null;
        for (var t = c.Transform; t is not null && nearest is null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count && nearest is null; i++)
                if (components[i] is Rigidbody { Registered: true } rb) nearest = rb;
        }
        if (nearest == c.Body) return;
        // Leaving the old list before joining the new one keeps a collider in at most one body's
        // shape.
        c.Body?.Colliders.Remove(c);
        c.Body = nearest;
        nearest?.Colliders.Add(c);
    }

    // ---- keeping the trees current

    /// <summary>Called when a collider's placement or shape changed: refit before the next query, recheck triggers at the next step.</summary>
    internal void NoteMoved(Collider c)
    {
        if (c.ProxyId < 0) return;
        if (!c.QueuedForRefit)
        {
            c.QueuedForRefit = true;
            refitQueue.Add(c);
        }
        // Has its own flag because the two queues empty at different times: a query between steps
        // clears the refit entry but must leave the trigger check pending.
        if (!c.QueuedForTriggers)
        {
            c.QueuedForTriggers = true;
            triggerQueue.Add(c);
        }
    }

    private void SyncProxies()
    {
        solids.RebuildIfGrown();
        triggers.RebuildIfGrown();
        if (refitQueue.Count == 0) return;
        for (int i = 0; i < refitQueue.Count; i++)
        {
            var c = refitQueue[i];
            // Cleared even for a collider that has since been removed; otherwise it could never be
            // queued again once re-enabled.
            c.QueuedForRefit = false;
            if (c.ProxyId < 0) continue;
            c.EnsureWorldShape();
            (c.ProxyIsTrigger ? triggers : solids).MoveProxy(c.ProxyId, c.Bounds);
        }
        refitQueue.Clear();
    }

    private void Watch(Collider c)
    {
        // A transform has a single observer slot, so all its colliders share one watch.
        if (!watches.TryGetValue(c.Transform, out var watch))
        {
            watch = new PlacementWatch(this);
            watches.Add(c.Transform, watch);
            c.Transform.PlacementObserver = watch;
        }
        watch.Colliders.Add(c);
    }

    private void Unwatch(Collider c)
    {
        if (!watches.TryGetValue(c.Transform, out var watch)) return;
        watch.Colliders.Remove(c);
        if (watch.Colliders.Count > 0) return;
        watches.Remove(c.Transform);
        // Clears the slot only if it still holds this watch, leaving another observer in place.
        if (c.Transform.PlacementObserver == watch) c.Transform.PlacementObserver = null;
    }

    /// <summary>The colliders on one transform, told together when it moves.</summary>
    private sealed class PlacementWatch(PhysicsWorld world) : IPlacementObserver
    {
        public readonly List<Collider> Colliders = new();

        public void OnPlacementChanged()
        {
            for (int i = 0; i < Colliders.Count; i++) world.NoteMoved(Colliders[i]);
        }
    }

    // ---- ray visitors

    private struct NearestHitVisitor(Vector3 origin, Vector3 direction, int layerMask) : ITreeRayVisitor
    {
        public Collider? Best;
        public float BestDistance;
        public Vector3 BestNormal;

        /// <summary>
        /// Returns the ray length still worth searching. Hits at 12 and then 5 shorten it to 12 and
        /// then 5, after which a shape at 8 is refused, so the last accepted hit is the nearest.
        /// </summary>
        public float Visit(Collider c, float maxDistance)
        {
            if (!LayerMask.Includes(layerMask, c.GameObject.Layer)) return maxDistance;
            c.EnsureWorldShape();
            if (!c.RaycastShape(origin, direction, maxDistance, out float distance, out var normal) || distance > maxDistance) return maxDistance;
            Best = c;
            BestDistance = distance;
            BestNormal = normal;
            return distance;
        }
    }

    private struct AllHitsVisitor(Vector3 origin, Vector3 direction, int layerMask, RaycastHit[] results) : ITreeRayVisitor
    {
        public int Count;

        /// <summary>
        /// Returns the length unchanged, because farther hits count as well and the tree may offer
        /// colliders in any order.
        /// </summary>
        public float Visit(Collider c, float maxDistance)
        {
            if (!LayerMask.Includes(layerMask, c.GameObject.Layer)) return maxDistance;
            c.EnsureWorldShape();
            if (!c.RaycastShape(origin, direction, maxDistance, out float distance, out var normal)) return maxDistance;
            var hit = new RaycastHit(c, origin + direction * distance, normal, distance);
            int i;
            if (Count == results.Length)
            {
                // Full: a hit farther than the farthest kept is dropped, a nearer one replaces it.
                if (results[Count - 1].Distance <= distance) return maxDistance;
                i = Count - 1;
            }
            else i = Count++;
            // Insertion keeps the array sorted at each visit. With 2, 5, 9 full and a hit at 4,
            // the 9 is given up, 5 moves to the last slot and 4 lands between: 2, 4, 5. Equal
            // distances keep their order of arrival.
            while (i > 0 && results[i - 1].Distance > distance)
            {
                results[i] = results[i - 1];
                i--;
            }
            results[i] = hit;
            return maxDistance;
        }
    }
}
