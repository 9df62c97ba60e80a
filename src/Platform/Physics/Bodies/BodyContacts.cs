using System.Numerics;
using Platform.Physics.Shapes;

namespace Platform.Physics.Bodies;

/// <summary>
/// Contacts of one free body with what stands still around it, resolved by sequential impulses
/// with accumulated, clamped impulses per contact (a bounce along the normal, friction on two
/// tangent axes), then a positional push out of the overlap. Round colliders touch with both ends
/// of their segment (so a capsule lies flat instead of rocking) and the segment between; boxes with
/// their eight corners.
/// </summary>
internal static class BodyContacts
{
    private const int SolverIterations = 8;
    private const float PenetrationSlop = 0.005f;
    private const float BounceThreshold = 1f; // m/s: slower impacts do not bounce, so resting bodies do not jitter

    internal struct Contact
    {
        public ShapeContact Shape;
        public Vector3 Offset;      // from the centre of mass to the contact point
        public Vector3 Tangent1, Tangent2;
        public float NormalMass, Tangent1Mass, Tangent2Mass;
        public float Bias;          // the separating speed a bounce asks for
        public float Normal, Friction1, Friction2; // impulses accumulated over the iterations
    }

    /// <summary>Returns whether the body touched anything.</summary>
    public static bool Resolve(Rigidbody body, PhysicsWorld world, float inertia)
    {
        var contacts = world.ContactScratch;
        contacts.Clear();
        foreach (var own in body.Colliders) Gather(body, own, world, contacts);
        if (contacts.Count == 0) return false;
        Prepare(body, contacts, inertia);
        for (int iteration = 0; iteration < SolverIterations; iteration++)
            for (int i = 0; i < contacts.Count; i++) Solve(body, ref System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts)[i], inertia);
        PushOut(body, contacts);
        body.ScaleSpin(0.95f); // rolling resistance: a body on the ground stops turning
        contacts.Clear();
        return true;
    }

    private static void Gather(Rigidbody body, Collider own, PhysicsWorld world, List<Contact> contacts)
    {
        if (own.IsTrigger) return;
        own.EnsureWorldShape();
        var nearby = world.BodyNearbyScratch;
        nearby.Clear();
        world.OverlapSolids(own.Bounds.Expanded(0.01f), nearby);
        foreach (var other in nearby)
        {
            if (!IsObstacleFor(body, other)) continue;
            other.EnsureWorldShape();
            if (own.TryGetRound(out var round)) GatherRound(round, other, contacts);
            else if (own.TryGetBox(out var box))
                for (int i = 0; i < 8; i++)
                    if (other.PointContact(box.Corner(i), out var c)) Add(contacts, c);
        }
        nearby.Clear();
    }

    private static void GatherRound(in CapsuleShape round, Collider other, List<Contact> contacts)
    {
        bool endA = other.RoundContact(round.A, round.A, round.Radius, out var a);
        if (endA) Add(contacts, a);
        if (round.A == round.B) return;
        bool endB = other.RoundContact(round.B, round.B, round.Radius, out var b);
        if (endB) Add(contacts, b);
        if (!endA && !endB && other.RoundContact(round.A, round.B, round.Radius, out var middle)) Add(contacts, middle);
    }

    private static void Add(List<Contact> contacts, in ShapeContact c) => contacts.Add(new Contact { Shape = c });

    internal static bool IsObstacleFor(Rigidbody body, Collider other)
    {
        if (other.IsTrigger || other is CharacterController) return false;
        var otherBody = other.AttachedRigidbody;
        return otherBody is null || (otherBody != body && otherBody.IsKinematic);
    }

    private static void Prepare(Rigidbody body, List<Contact> contacts, float inertia)
    {
        var center = body.WorldCenterOfMass;
        float inverseMass = 1f / body.Mass;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(contacts);
        for (int i = 0; i < span.Length; i++)
        {
            ref var c = ref span[i];
            var n = c.Shape.Normal;
            c.Offset = c.Shape.Point - center;
            c.Tangent1 = SegmentMath.AnyPerpendicular(n);
            c.Tangent2 = Vector3.Cross(n, c.Tangent1);
            c.NormalMass = 1f / (inverseMass + Vector3.Cross(c.Offset, n).LengthSquared() / inertia);
            c.Tangent1Mass = 1f / (inverseMass + Vector3.Cross(c.Offset, c.Tangent1).LengthSquared() / inertia);
            c.Tangent2Mass = 1f / (inverseMass + Vector3.Cross(c.Offset, c.Tangent2).LengthSquared() / inertia);
            float approach = Vector3.Dot(body.PointVelocity(c.Offset), n);
            c.Bias = -approach > BounceThreshold ? -body.Bounciness * approach : 0f;
        }
    }

    private static void Solve(Rigidbody body, ref Contact c, float inertia)
    {
        var n = c.Shape.Normal;
        float vn = Vector3.Dot(body.PointVelocity(c.Offset), n);
        float total = MathF.Max(c.Normal + (c.Bias - vn) * c.NormalMass, 0f);
        body.ApplyImpulse(n * (total - c.Normal), c.Offset, inertia);
        c.Normal = total;
        float limit = body.Friction * c.Normal;
        SolveFriction(body, c.Offset, c.Tangent1, c.Tangent1Mass, limit, ref c.Friction1, inertia);
        SolveFriction(body, c.Offset, c.Tangent2, c.Tangent2Mass, limit, ref c.Friction2, inertia);
    }

    private static void SolveFriction(Rigidbody body, Vector3 offset, Vector3 tangent, float mass, float limit, ref float accumulated, float inertia)
    {
        float vt = Vector3.Dot(body.PointVelocity(offset), tangent);
        float total = Math.Clamp(accumulated - vt * mass, -limit, limit);
        body.ApplyImpulse(tangent * (total - accumulated), offset, inertia);
        accumulated = total;
    }

    /// <summary>Moves the body out along the contact normals, never pushing twice for the same overlap.</summary>
    private static void PushOut(Rigidbody body, List<Contact> contacts)
    {
        contacts.Sort(static (x, y) => y.Shape.Depth.CompareTo(x.Shape.Depth));
        var applied = Vector3.Zero;
        foreach (var c in contacts)
        {
            float remaining = c.Shape.Depth - Vector3.Dot(applied, c.Shape.Normal);
            if (remaining > PenetrationSlop) applied += c.Shape.Normal * (remaining - PenetrationSlop);
        }
        if (applied != Vector3.Zero) body.Transform.Position += applied;
    }
}
