using System.Numerics;
using Platform.Core;
using Platform.Physics.Shapes;
using Platform.Timing;

namespace Platform.Physics;

/// <summary>
/// An upright capsule that moves only when told to (<see cref="Move"/>) and slides along what it
/// meets instead of passing through: static geometry, kinematic bodies and other characters, but
/// not its own object's colliders (a character's body parts) nor free rigid bodies. It is a
/// collider too: rays strike it unless its object's layer is left out of the mask, which is why
/// a character whose body parts must take the hits belongs on the ignore-ray layer.
/// </summary>
public sealed class CharacterController : RoundCollider
{
    private const int ResolveIterations = 4;
    private const int MaxSubsteps = 64;

    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private float slopeLimitDegrees = 45f;
    private float skinWidth = 0.02f;
    [NotCopied] private readonly List<Collider> nearby = new();

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    /// <summary>Total height in metres, caps included.</summary>
    public float Height { get => height; set { height = value; ShapeChanged(); } }

    /// <summary>Surfaces tilted less than this count as ground.</summary>
    public float SlopeLimit { get => slopeLimitDegrees; set => slopeLimitDegrees = Math.Clamp(value, 0f, 90f); }

    /// <summary>Contact within this many metres of a surface counts as touching it.</summary>
    public float SkinWidth { get => skinWidth; set => skinWidth = MathF.Max(value, 0f); }

    /// <summary>True when the last move ended standing on ground.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>Metres per second actually travelled in the last move (after sliding).</summary>
    public Vector3 Velocity { get; private set; }

    private protected override CapsuleShape BuildRound()
    {
        var s = Transform.LossyScale;
        return CapsuleCollider.Build(Transform.TransformPoint(center), Vector3.UnitY, height * MathF.Abs(s.Y), radius * MaxAbs(s.X, s.Z));
    }

    /// <summary>
    /// Moves by <paramref name="motion"/> metres, sliding along obstacles. The motion is cut into
    /// steps of at most half the radius, so a fast fall does not pass through a floor.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = Transform.Position;
        var flags = CollisionFlags.None;
        if (World is { } world && IsActiveAndEnabled && float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            EnsureWorldShape();
            float stepLength = MathF.Max(shape.Radius * 0.5f, 1e-3f);
            int steps = Math.Clamp((int)MathF.Ceiling(motion.Length() / stepLength), 1, MaxSubsteps);
            var step = motion / steps;
            var position = start;
            for (int i = 0; i < steps; i++)
            {
                position += step;
                flags |= ResolveOverlaps(world, ref position);
            }
            Transform.Position = position;
        }
        else if (float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            Transform.Position = start + motion;
        }
        CollisionFlags = flags;
        float dt = Time.DeltaTime;
        Velocity = dt > 0 ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Pushes the capsule at <paramref name="position"/> out of whatever it overlaps.</summary>
    private CollisionFlags ResolveOverlaps(PhysicsWorld world, ref Vector3 position)
    {
        var flags = CollisionFlags.None;
        var offset = Transform.TransformPoint(center) - Transform.Position;
        float groundCos = MathF.Cos(slopeLimitDegrees * EulerMath.DegToRad);
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            var capsuleCenter = position + offset;
            var half = Vector3.UnitY * (shape.B.Y - shape.A.Y) * 0.5f;
            var a = capsuleCenter - half;
            var b = capsuleCenter + half;
            float reach = shape.Radius + skinWidth;
            world.OverlapSolids(new CapsuleShape(a, b, reach).Bounds, nearby);
            bool pushed = false;
            foreach (var other in nearby)
            {
                if (!BlocksMe(other)) continue;
                other.EnsureWorldShape();
                if (!other.RoundContact(a, b, reach, out var contact)) continue;
                flags |= Classify(contact.Normal, groundCos);
                float push = contact.Depth - skinWidth;
                if (push <= 1e-5f) continue;
                position += contact.Normal * push;
                a += contact.Normal * push;
                b += contact.Normal * push;
                pushed = true;
            }
            nearby.Clear();
            if (!pushed) break;
        }
        return flags;
    }

    private bool BlocksMe(Collider other) =>
        other != this && !other.IsTrigger && !other.Transform.IsChildOf(Transform)
        && other.AttachedRigidbody is not { IsKinematic: false };

    private static CollisionFlags Classify(Vector3 normal, float groundCos) =>
        normal.Y >= groundCos ? CollisionFlags.Below : normal.Y <= -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
}
