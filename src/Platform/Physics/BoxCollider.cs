/*
 * Turns a local centre and size into a world-space oriented box, then answers ray, point and
 * contact queries from that cached box, so EnsureWorldShape must run before any of them.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics.Shapes;

namespace Platform.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;
    [NotCopied] private OrientedBox box;

    /// <summary>
    /// ShapeChanged raises the shape version, so the next EnsureWorldShape rebuilds the box.
    /// </summary>
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    /// <summary>Local size in metres (before the object's scale).</summary>
    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    private protected override Bounds BuildWorldShape()
    {
        // Scaled per axis, then halved: size 2 under scale 3 passes 3.
        box = new OrientedBox(Transform.TransformPoint(center), Transform.Rotation, size * Transform.LossyScale * 0.5f);
        return box.Bounds;
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 unitDirection, float maxDistance, out float distance, out Vector3 normal) =>
        box.Raycast(origin, unitDirection, maxDistance, out distance, out normal);

    internal override bool ContainsShapePoint(Vector3 p) => box.Contains(p);
    internal override Vector3 ClosestShapePoint(Vector3 p) => box.ClosestPoint(p);
    internal override bool RoundContact(Vector3 a, Vector3 b, float radius, out ShapeContact contact) => box.Contact(a, b, radius, out contact);
    internal override bool PointContact(Vector3 p, out ShapeContact contact) => box.PointContact(p, out contact);

    /// <summary>
    /// Returning true lets Collider.Overlap test box against box, or this box's corners against a
    /// collider that is neither round nor a box.
    /// </summary>
    internal override bool TryGetBox(out OrientedBox worldBox)
    {
        worldBox = box;
        return true;
    }
}
