using System.Numerics;
using Platform.Physics;

namespace Desktop.Rendering;

/// <summary>A world-space sphere around a placed mesh: cheap to find each frame for the many small moving meshes.</summary>
internal readonly record struct BoundingSphere(Vector3 Centre, float Radius)
{
    /// <summary>The sphere around <paramref name="localBox"/> carried by <paramref name="localToWorld"/>, grown by its largest scale.</summary>
    public static BoundingSphere Around(in Bounds localBox, in Matrix4x4 localToWorld) =>
        new(Vector3.Transform(localBox.Center, localToWorld), localBox.Extents.Length() * LargestScale(localToWorld));

    private static float LargestScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }
}
