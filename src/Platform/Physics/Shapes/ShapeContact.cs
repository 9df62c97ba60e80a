using System.Numerics;

namespace Platform.Physics.Shapes;

/// <summary>
/// How one shape overlaps another: move the other shape by <see cref="Normal"/> × <see cref="Depth"/>
/// to separate them. <see cref="Point"/> is on the deeper side of the moving shape.
/// </summary>
internal readonly struct ShapeContact(Vector3 point, Vector3 normal, float depth)
{
    public readonly Vector3 Point = point;
    public readonly Vector3 Normal = normal;
    public readonly float Depth = depth;
}
