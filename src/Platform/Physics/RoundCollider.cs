/*
 * Answers every shape query of a round collider from one cached CapsuleShape, which subclasses
 * supply through BuildRound.
 */
using Platform.Core;
using System.Numerics;
using Platform.Physics.Shapes;

namespace Platform.Physics;

/// <summary>Colliders whose world shape is a swept segment: spheres, capsules, character controllers.</summary>
public abstract class RoundCollider : Collider
{
    /// <summary>
    /// As current as the last BuildWorldShape; the queries below read it without rebuilding, so
    /// PhysicsWorld calls EnsureWorldShape before them.
    /// </summary>
    [NotCopied] private protected CapsuleShape shape;

    private protected sealed override Bounds BuildWorldShape()
    {
        // The box comes from the shape just stored, so the two agree.
        shape = BuildRound();
        return shape.Bounds;
    }

    private protected abstract CapsuleShape BuildRound();

    internal override bool RaycastShape(Vector3 origin, Vector3 unitDirection, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Raycast(origin, unitDirection, maxDistance, out distance, out normal);

    internal override bool ContainsShapePoint(Vector3 p) => shape.Contains(p);
    internal override Vector3 ClosestShapePoint(Vector3 p) => shape.ClosestPoint(p);
    internal override bool RoundContact(Vector3 a, Vector3 b, float radius, out ShapeContact contact) => shape.Contact(a, b, radius, out contact);
    internal override bool PointContact(Vector3 p, out ShapeContact contact) => shape.PointContact(p, out contact);

    /// <summary>
    /// Succeeds for every collider of this kind, a sphere being a segment whose ends coincide.
    /// </summary>
    internal override bool TryGetRound(out CapsuleShape round)
    {
        round = shape;
        return true;
    }
}
