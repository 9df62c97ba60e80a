using System.Numerics;
using Platform.Core;
using Platform.Physics.Shapes;

namespace Platform.Physics;

/// <summary>A capsule of total <see cref="Height"/> (caps included) along a local axis (0 X, 1 Y, 2 Z).</summary>
public sealed class CapsuleCollider : RoundCollider
{
    private Vector3 center;
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }

    /// <summary>The local axis the capsule lies along: 0 X, 1 Y (default), 2 Z.</summary>
    public int Direction { get => direction; set { direction = Math.Clamp(value, 0, 2); ShapeChanged(); } }

    private protected override CapsuleShape BuildRound()
    {
        var s = Transform.LossyScale;
        var axis = direction == 0 ? Vector3.UnitX : direction == 2 ? Vector3.UnitZ : Vector3.UnitY;
        float axisScale = MathF.Abs(direction == 0 ? s.X : direction == 2 ? s.Z : s.Y);
        float radiusScale = direction == 0 ? MaxAbs(s.Y, s.Z) : direction == 2 ? MaxAbs(s.X, s.Y) : MaxAbs(s.X, s.Z);
        return Build(Transform.TransformPoint(center), Transform.TransformDirection(axis), height * axisScale, radius * radiusScale);
    }

    /// <summary>The segment of a capsule from its world centre, unit axis, total height and radius.</summary>
    internal static CapsuleShape Build(Vector3 worldCenter, Vector3 unitAxis, float totalHeight, float worldRadius)
    {
        float halfSegment = MathF.Max(totalHeight * 0.5f - worldRadius, 0f);
        return new CapsuleShape(worldCenter - unitAxis * halfSegment, worldCenter + unitAxis * halfSegment, worldRadius);
    }
}
