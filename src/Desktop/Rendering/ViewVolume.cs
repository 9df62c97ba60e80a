using System.Numerics;
using Platform;

namespace Desktop.Rendering;

/// <summary>A camera's view as a pyramid between its clip planes, for skipping what it cannot see.</summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 position;
    private readonly Quaternion toView;
    private readonly float near, far;
    private readonly float tanX, tanY, edgeX, edgeY;

    public ViewVolume(Platform.Camera camera, float aspect)
    {
        position = camera.Transform.Position;
        toView = Quaternion.Inverse(camera.Transform.Rotation);
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        tanX = tanY * aspect;
        edgeX = MathF.Sqrt(1 + tanX * tanX); // a sphere's reach across a side plane, per unit of radius
        edgeY = MathF.Sqrt(1 + tanY * tanY);
    }

    /// <summary>False only when the box's bounding sphere lies wholly outside the view.</summary>
    public bool MaySee(in Bounds box)
    {
        var local = Vector3.Transform(box.Center - position, toView);
        float r = box.Extents.Length();
        if (local.Z + r < near || local.Z - r > far) return false;
        if (MathF.Abs(local.X) - r * edgeX > local.Z * tanX) return false;
        if (MathF.Abs(local.Y) - r * edgeY > local.Z * tanY) return false;
        return true;
    }
}
