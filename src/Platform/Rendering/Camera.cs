using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis. Screen points are pixels
/// from the top-left corner of the window (x right, y down), the same as the pointer and the
/// overlay; a screen point's z is a distance in world units along the camera's forward axis.
/// Cameras are drawn in order of <see cref="depth"/>, lowest first.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fov = 60f;

    /// <summary>Vertical field of view in degrees, kept within 0.01..179.</summary>
    public float fieldOfView { get => fov; set => fov = float.IsFinite(value) ? Math.Clamp(value, 0.01f, 179f) : fov; }

    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1500f;
    public float depth;

    /// <summary>The layers this camera draws (a renderer's is its object's <see cref="GameObject.Layer"/>): all by default.</summary>
    public int cullingMask = Physics.LayerMask.AllLayers;

    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = Color.FromBytes(25, 30, 40);

    /// <summary>When set, the camera draws into this picture instead of the window, and its screen points are the picture's pixels.</summary>
    public RenderTexture? targetTexture;

    /// <summary>
    /// Seconds the window may go on showing this camera's last picture while the camera stays where
    /// it is: for a backdrop behind a full-screen menu or a briefing card, where what moves in it is
    /// too small to notice at a few pictures a second. 0 (the default): a new picture every frame.
    /// </summary>
    public float keepPictureSeconds;

    /// <summary>The enabled camera on an active object tagged "MainCamera" (the first made), or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var cam in FindObjectsOfType<Camera>())
                if (cam.Enabled && cam.CompareTag(MainCameraTag)) return cam;
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object, in drawing order (depth, then creation).</summary>
    public static List<Camera> allCameras
    {
        get
        {
            var list = FindObjectsOfType<Camera>();
            list.RemoveAll(c => !c.Enabled);
            var order = list.Select((c, i) => (c, i)).OrderBy(p => p.c.depth).ThenBy(p => p.i).Select(p => p.c).ToList();
            return order;
        }
    }

    public int pixelWidth => targetTexture?.Width ?? Engine.Current.Screen.Width;
    public int pixelHeight => targetTexture?.Height ?? Engine.Current.Screen.Height;
    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;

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
        float ndcX = local.X / (local.Z * tanHalf * aspect);
        float ndcY = local.Y / (local.Z * tanHalf);
        return new Vector3((ndcX + 1) * 0.5f * pixelWidth, (1 - ndcY) * 0.5f * pixelHeight, local.Z);
    }

    /// <summary>Camera-space direction through a pixel, scaled so its forward component is 1.</summary>
    private Vector3 ViewDirectionAt(float x, float y)
    {
        float ndcX = pixelWidth > 0 ? 2 * x / pixelWidth - 1 : 0;
        float ndcY = pixelHeight > 0 ? 1 - 2 * y / pixelHeight : 0;
        float tanHalf = TanHalfFov;
        return new Vector3(ndcX * tanHalf * aspect, ndcY * tanHalf, 1);
    }

    private float TanHalfFov => MathF.Tan(fov * MathF.PI / 360f);
}
