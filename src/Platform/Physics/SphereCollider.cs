using System.Numerics;
using Platform.Core;
using Platform.Physics.Shapes;

namespace Platform.Physics;

/// <summary>A sphere around a local centre; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : RoundCollider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    private protected override CapsuleShape BuildRound()
    {
        var c = Transform.TransformPoint(center);
        var s = Transform.LossyScale;
        return new CapsuleShape(c, c, radius * MaxAbs(s.X, MaxAbs(s.Y, s.Z)));
    }
}
