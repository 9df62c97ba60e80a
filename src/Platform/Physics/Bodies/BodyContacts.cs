using System.Numerics;

namespace Platform;

/// <summary>
/// Contacts of one free body with what stands still around it, resolved by sequential impulses
/// (a bounce along the normal, friction across it) and a positional push out of the overlap.
/// Round colliders touch with their swept segment; boxes with their eight corners.
/// </summary>
internal static class BodyContacts
{
    private const int SolverIterations = 4;
    private const float PenetrationSlop = 0.005f;
    private const float BounceThreshold = 1f; // m/s: slower impacts do not bounce, so resting bodies do not jitter

    /// <summary>Returns whether the body touched anything.</summary>
    public static bool Resolve(Rigidbody body, PhysicsWorld world, float inertia)
    {
        var contacts = world.ContactScratch;
        contacts.Clear();
        foreach (var own in body.Colliders) Gather(body, own, world, contacts);
        if (contacts.Count == 0) return false;
        var center = body.WorldCenterOfMass;
        for (int iteration = 0; iteration < SolverIterations; iteration++)
            foreach (var c in contacts) ApplyImpulses(body, c, c.Point - center, inertia);
        PushOut(body, contacts);
        body.ScaleSpin(0.98f); // rolling resistance: a body on the ground stops turning
        contacts.Clear();
        return true;
    }

    private static void Gather(Rigidbody body, Collider own, PhysicsWorld world, List<ShapeContact> contacts)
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
            if (own.TryGetRound(out var round))
            {
                if (other.RoundContact(round.A, round.B, round.Radius, out var c)) contacts.Add(c);
            }
            else if (own.TryGetBox(out var box))
            {
                for (int i = 0; i < 8; i++)
                    if (other.PointContact(box.Corner(i), out var c)) contacts.Add(c);
            }
        }
        nearby.Clear();
    }

    private static bool IsObstacleFor(Rigidbody body, Collider other)
    {
        if (other.IsTrigger || other is CharacterController) return false;
        var otherBody = other.AttachedRigidbody;
        return otherBody is null || (otherBody != body && otherBody.IsKinematic);
    }

    private static void ApplyImpulses(Rigidbody body, in ShapeContact c, Vector3 r, float inertia)
    {
        float inverseMass = 1f / body.Mass;
        var n = c.Normal;
        float vn = Vector3.Dot(body.PointVelocity(r), n);
        if (vn >= 0) return;
        var rn = Vector3.Cross(r, n);
        float normalMass = inverseMass + rn.LengthSquared() / inertia;
        float bounce = -vn > BounceThreshold ? body.Bounciness : 0f;
        float j = -(1f + bounce) * vn / normalMass;
        body.ApplyImpulse(n * j, r, inertia);

        var v = body.PointVelocity(r);
        var tangential = v - n * Vector3.Dot(v, n);
        float speed = tangential.Length();
        if (speed < 1e-6f) return;
        var t = tangential / speed;
        float tangentMass = inverseMass + Vector3.Cross(r, t).LengthSquared() / inertia;
        float jt = MathF.Min(speed / tangentMass, body.Friction * j);
        body.ApplyImpulse(-t * jt, r, inertia);
    }

    /// <summary>Moves the body out along the contact normals, never pushing twice for the same overlap.</summary>
    private static void PushOut(Rigidbody body, List<ShapeContact> contacts)
    {
        contacts.Sort(static (x, y) => y.Depth.CompareTo(x.Depth));
        var applied = Vector3.Zero;
        foreach (var c in contacts)
        {
            float remaining = c.Depth - Vector3.Dot(applied, c.Normal);
            if (remaining > PenetrationSlop) applied += c.Normal * (remaining - PenetrationSlop);
        }
        if (applied != Vector3.Zero) body.Transform.Position += applied;
    }
}
