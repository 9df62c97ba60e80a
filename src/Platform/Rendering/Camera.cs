using System.Numerics;

namespace Platform;

/// <summary>
/// A perspective view from its object along the object's forward axis. Screen points are pixels
/// from the top-left corner of the window (x right, y down), the same as the pointer and the
/// overlay; a screen point's z is a distance in world units along the camera's forward axis.
/// Cameras are drawn in order of <see cref="Depth"/>, lowest first.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float FieldOfView { get => fieldOfView; set => fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 179f) : fieldOfView; }

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1500f;
    public float Depth { get; set; }
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = Color.FromBytes(25, 30, 40);

    /// <summary>The enabled camera on an active object tagged "MainCamera" (the first made), or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var cam in FindObjectsOfType<Camera>())
                if (cam.Enabled && cam.CompareTag(MainCameraTag)) return cam;
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in drawing order (depth, then creation).</summary>
    public static List<Camera> AllCameras
    {
        get
        {
            var list = FindObjectsOfType<Camera>();
            list.RemoveAll(c => !c.Enabled);
            var order = list.Select((c, i) => (c, i)).OrderBy(p => p.c.Depth).ThenBy(p => p.i).Select(p => p.c).ToList();
            return order;
        }
    }

    public int PixelWidth => Engine.Current.Screen.Width;
    public int PixelHeight => Engine.Current.Screen.Height;
    public float Aspect => PixelHeight > 0 ? (float)PixelWidth / PixelHeight : 1f;

    /// <summary>The world point at screen pixel (x, y) and distance z along the view axis.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = ViewDirectionAt(screen.X, screen.Y);
        return Transform.Position + Vector3.Transform(local * screen.Z, Transform.Rotation);
    }

    /// <summary>The ray from the camera through screen pixel (x, y).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var local = ViewDirectionAt(screen.X, screen.Y);
        return new Ray(Transform.Position, Vector3.Transform(local, Transform.Rotation));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>Pixel (x, y) where a world point appears, and its distance z along the view axis (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (MathF.Abs(local.Z) < 1e-6f) local.Z = 1e-6f;
        float tanHalf = TanHalfFov;
        float ndcX = local.X / (local.Z * tanHalf * Aspect);
        float ndcY = local.Y / (local.Z * tanHalf);
        return new Vector3((ndcX + 1) * 0.5f * PixelWidth, (1 - ndcY) * 0.5f * PixelHeight, local.Z);
    }

    /// <summary>Camera-space direction through a pixel, scaled so its forward component is 1.</summary>
    private Vector3 ViewDirectionAt(float x, float y)
    {
        float ndcX = PixelWidth > 0 ? 2 * x / PixelWidth - 1 : 0;
        float ndcY = PixelHeight > 0 ? 1 - 2 * y / PixelHeight : 0;
        float tanHalf = TanHalfFov;
        return new Vector3(ndcX * tanHalf * Aspect, ndcY * tanHalf, 1);
    }

    private float TanHalfFov => MathF.Tan(fieldOfView * MathF.PI / 360f);
}
