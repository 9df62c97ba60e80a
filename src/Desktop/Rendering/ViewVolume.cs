using System.Numerics;
using Platform.Physics;

namespace Desktop.Rendering;

/// <summary>
/// A camera's view as the six planes of its pyramid between the clip planes, in world space, for
/// skipping what it cannot see. Boxes are tested against the planes themselves (not a sphere
/// around them), so a flat, wide block of merged props is kept only when it really reaches the
/// view; small moving meshes are tested by their bounding sphere. The view may be narrowed to a
/// window of the picture (the part the interface leaves visible), given in the picture's
/// normalised coordinates (-1 to 1, y up).
/// </summary>
internal readonly struct ViewVolume
{
    // Each plane as (inward normal, offset): a point p is inside when dot(normal, p) + offset >= 0.
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewVolume(Platform.Rendering.Camera camera, float aspect) : this(camera, aspect, new Vector4(-1, -1, 1, 1)) { }

    /// <param name="window">The part of the picture seen: left, bottom, right, top in normalised coordinates.</param>
    public ViewVolume(Platform.Rendering.Camera camera, float aspect, Vector4 window)
    {
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        float tanY = MathF.Tan(camera.fieldOfView * MathF.PI / 360f);
        float tanX = tanY * aspect;
        // A point seen at normalised x = a lies where x / z = a tanX in the camera's axes.
        left = Through(position, rotation, new Vector3(1, 0, -window.X * tanX), 0);
        right = Through(position, rotation, new Vector3(-1, 0, window.Z * tanX), 0);
        bottom = Through(position, rotation, new Vector3(0, 1, -window.Y * tanY), 0);
        top = Through(position, rotation, new Vector3(0, -1, window.W * tanY), 0);
        near = Through(position, rotation, Vector3.UnitZ, -camera.nearClipPlane);
        far = Through(position, rotation, -Vector3.UnitZ, camera.farClipPlane);
    }

    /// <summary>A plane given in the camera's own axes (inward normal, distance along it from the eye) turned into the world.</summary>
    private static Vector4 Through(Vector3 eye, Quaternion rotation, Vector3 viewNormal, float offsetFromEye)
    {
        var n = Vector3.Normalize(Vector3.Transform(viewNormal, rotation));
        return new Vector4(n, offsetFromEye - Vector3.Dot(n, eye));
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool MaySee(in Bounds box)
    {
        var centre = box.Center;
        var extents = box.Extents;
        return Reaches(left, centre, extents) && Reaches(right, centre, extents)
            && Reaches(bottom, centre, extents) && Reaches(top, centre, extents)
            && Reaches(near, centre, extents) && Reaches(far, centre, extents);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool MaySee(in BoundingSphere sphere)
    {
        var (centre, radius) = sphere;
        return Reaches(left, centre, radius) && Reaches(right, centre, radius)
            && Reaches(bottom, centre, radius) && Reaches(top, centre, radius)
            && Reaches(near, centre, radius) && Reaches(far, centre, radius);
    }

    private static bool Reaches(Vector4 plane, Vector3 centre, float radius) =>
        Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), centre) + plane.W + radius >= 0;

    private static bool Reaches(Vector4 plane, Vector3 centre, Vector3 extents)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float reach = Vector3.Dot(Vector3.Abs(n), extents); // the box's half-depth along the normal
        return Vector3.Dot(n, centre) + plane.W + reach >= 0;
    }
}
