using System.Numerics;
using Platform.Core;
using Platform.Physics.Shapes;

namespace Platform.Physics;

/// <summary>
/// A solid or a trigger zone on a scene object. While the collider is enabled on an active object
/// the physics world holds it in its broad phase: ray casts strike solids (never triggers), and
/// trigger zones report, from the physics step, colliders that start or stop overlapping them
/// (<see cref="ITriggerReceiver"/>). World shapes follow the transform: they are rebuilt lazily
/// when the placement version or a shape value changes.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    [NotCopied] private int builtPlacementVersion = -1;
    [NotCopied] private int builtShapeVersion = -1;
    [NotCopied] private int shapeVersion;
    [NotCopied] private Bounds worldBounds;

    // Bookkeeping of the physics world that holds this collider.
    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal int ProxyId = -1;
    [NotCopied] internal bool ProxyIsTrigger;
    [NotCopied] internal bool QueuedForRefit;
    [NotCopied] internal bool QueuedForTriggers;
    [NotCopied] internal readonly List<Collider> TriggerContacts = new();
    [NotCopied] internal Rigidbody? Body;

    /// <summary>A trigger is a zone: rays pass through it and overlaps raise enter/exit instead of blocking.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            World?.OnColliderKindChanged(this);
        }
    }

    /// <summary>The world box around the collider as it stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureWorldShape();
            return worldBounds;
        }
    }

    /// <summary>The rigid body this collider moves with (on its object or the nearest ancestor), if any.</summary>
    public Rigidbody? AttachedRigidbody => Body is { } b && !b.IsDestroyed ? b : null;

    /// <summary>Casts a ray against this collider alone (trigger or not).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0)) return false;
        var unit = direction / length;
        EnsureWorldShape();
        if (!RaycastShape(origin, unit, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(this, origin + unit * distance, normal, distance);
        return true;
    }

    /// <summary>The point of the collider nearest <paramref name="position"/> (the position itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        EnsureWorldShape();
        return ClosestShapePoint(position);
    }

    /// <summary>Whether the world point lies inside the collider's solid.</summary>
    public bool ContainsPoint(Vector3 position)
    {
        EnsureWorldShape();
        return ContainsShapePoint(position);
    }

    protected internal sealed override void OnEnable() => World?.AddCollider(this);

    protected internal sealed override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>Derived colliders call this when a shape value (size, radius, centre) changes.</summary>
    private protected void ShapeChanged()
    {
        shapeVersion++;
        World?.NoteMoved(this);
    }

    internal void EnsureWorldShape()
    {
        int placement = Transform.PlacementVersion;
        if (placement == builtPlacementVersion && shapeVersion == builtShapeVersion) return;
        worldBounds = BuildWorldShape();
        builtPlacementVersion = placement;
        builtShapeVersion = shapeVersion;
    }

    /// <summary>Recomputes the world shape from the transform; returns its bounds.</summary>
    private protected abstract Bounds BuildWorldShape();

    // The shape queries below run on the shape last built by EnsureWorldShape.

    /// <summary>Entry distance and normal of a ray that starts outside; a ray starting inside misses.</summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 unitDirection, float maxDistance, out float distance, out Vector3 normal);

    internal abstract bool ContainsShapePoint(Vector3 p);

    internal abstract Vector3 ClosestShapePoint(Vector3 p);

    /// <summary>Overlap with a swept segment (a sphere or capsule); the contact pushes that shape out of this one.</summary>
    internal abstract bool RoundContact(Vector3 a, Vector3 b, float radius, out ShapeContact contact);

    /// <summary>Whether a point lies inside; the contact pushes it out.</summary>
    internal abstract bool PointContact(Vector3 p, out ShapeContact contact);

    internal virtual bool TryGetRound(out CapsuleShape round)
    {
        round = default;
        return false;
    }

    internal virtual bool TryGetBox(out OrientedBox box)
    {
        box = default;
        return false;
    }

    /// <summary>Exact overlap of two colliders' current world shapes (both must be built).</summary>
    internal static bool Overlap(Collider x, Collider y)
    {
        if (y.TryGetRound(out var roundY)) return x.RoundContact(roundY.A, roundY.B, roundY.Radius, out _);
        if (x.TryGetRound(out var roundX)) return y.RoundContact(roundX.A, roundX.B, roundX.Radius, out _);
        bool xBox = x.TryGetBox(out var boxX), yBox = y.TryGetBox(out var boxY);
        if (xBox && yBox) return boxX.Overlaps(boxY);
        if (xBox) return AnyCornerInside(boxX, y);
        if (yBox) return AnyCornerInside(boxY, x);
        return false;
    }

    private static bool AnyCornerInside(in OrientedBox box, Collider other)
    {
        for (int i = 0; i < 8; i++)
            if (other.PointContact(box.Corner(i), out _)) return true;
        return false;
    }

    /// <summary>Largest absolute component, for radii under non-uniform scale.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
