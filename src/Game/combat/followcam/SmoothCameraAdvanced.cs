using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Combat.FollowCam;

/// <summary>
/// A camera that follows a target: it keeps a bounded distance behind it, a bounded height above it
/// and a bounded sideways pan, and every frame moves and turns toward that pose, at once or eased;
/// its input controls change the distance, height and pans as it runs, and an obstacle bumper
/// corrects each wanted position, and the place the camera eases to, so that it stays out of the scenery. One controller per
/// scene, reached through the class-wide properties (found, or made on the main camera, on first
/// use). With <see cref="realTime"/> set it follows on real time, for a view that works while the
/// world is held at a near stop (its controls read the world's frame and are scaled back to real time).
/// </summary>
public sealed class SmoothCameraAdvanced : Component, IUpdatable
{
    /// <summary>How the camera moves or turns toward its pose.</summary>
    public enum MovementType
    {
        Instant = 0,
        LinearInterpolation = 1,
        SphericalLinearInterpolation = 2,
    }

    private const float SamePlaceSquared = 1e-10f;

    public static SmoothCameraAdvanced? instance;

    public Transform? ourCameraTransform;
    public Transform? target;
    public ObstacleBumper? bumper;
    public List<CameraControl> controls = new();
    public Vector3 lookAtOffset;
    public Vector3 runtimeOffset;
    public MovementType rotationType = MovementType.SphericalLinearInterpolation;
    public MovementType translationType = MovementType.SphericalLinearInterpolation;
    public LimitedFloat distance = new(3, 1, 10);
    public LimitedFloat height = new(1, 1, 5);
    public LimitedFloat panX = new(0, -1, 1);
    public LimitedFloat panY = new(0, 0, 2);
    public float damping = 5;
    public float rotationDamping = 10;

    /// <summary>Follow on real time rather than game time (the shot debrief, over a stopped mission).</summary>
    public bool realTime;

    /// <summary>The controller in use: the one found in the scene, else a new one on the main camera; null without either.</summary>
    public static SmoothCameraAdvanced? Instance
    {
        get
        {
            if (instance != null) return instance;
            instance = FindObjectOfType<SmoothCameraAdvanced>();
            if (instance == null && Camera.main is { } main) instance = main.GameObject.AddComponent<SmoothCameraAdvanced>();
            return instance;
        }
    }

    public static Transform? Target
    {
        get => Instance?.target;
        set => Instance?.SetTarget(value);
    }

    public static ObstacleBumper? Bumper
    {
        get => Instance?.bumper;
        set { if (Instance is { } c) c.bumper = value; }
    }

    public static List<CameraControl>? Controls
    {
        get => Instance?.controls;
        set { if (Instance is { } c && value != null) c.controls = value; }
    }

    public static Vector3 LookAtOffset
    {
        get => Instance?.lookAtOffset ?? Vector3.Zero;
        set { if (Instance is { } c) c.lookAtOffset = value; }
    }

    /// <summary>The pans as an offset of the look-at point: (pan x, pan y, 0); setting it sets the pans, z aside.</summary>
    public static Vector3 RuntimeOffset
    {
        get => Instance?.PanOffset ?? Vector3.Zero;
        set
        {
            if (Instance is not { } c) return;
            c.panX.Current = value.X;
            c.panY.Current = value.Y;
        }
    }

    public static MovementType RotationType
    {
        get => Instance?.rotationType ?? MovementType.SphericalLinearInterpolation;
        set { if (Instance is { } c) c.rotationType = value; }
    }

    public static MovementType TranslationType
    {
        get => Instance?.translationType ?? MovementType.SphericalLinearInterpolation;
        set { if (Instance is { } c) c.translationType = value; }
    }

    public static LimitedFloat? Distance
    {
        get => Instance?.distance;
        set { if (Instance is { } c && value != null) c.distance = value; }
    }

    public static LimitedFloat? Height
    {
        get => Instance?.height;
        set { if (Instance is { } c && value != null) c.height = value; }
    }

    public static LimitedFloat? PanX
    {
        get => Instance?.panX;
        set { if (Instance is { } c && value != null) c.panX = value; }
    }

    public static LimitedFloat? PanY
    {
        get => Instance?.panY;
        set { if (Instance is { } c && value != null) c.panY = value; }
    }

    public static float Damping
    {
        get => Instance?.damping ?? 0;
        set { if (Instance is { } c) c.damping = value; }
    }

    public static float RotationDamping
    {
        get => Instance?.rotationDamping ?? 0;
        set { if (Instance is { } c) c.rotationDamping = value; }
    }

    /// <summary>The camera's placement: the controller's own, taken once and kept out of the bumper's way.</summary>
    private Transform CameraTransform
    {
        get
        {
            if (ourCameraTransform == null)
            {
                ourCameraTransform = Transform;
                bumper?.IgnoreList.Add(ourCameraTransform);
            }
            return ourCameraTransform;
        }
    }

    private Vector3 PanOffset => new(panX.Current, panY.Current, 0);

    protected override void Awake()
    {
        if (target != null) FocusOn(this, target);
    }

    /// <summary>Follow <paramref name="argTarget"/>, riding on it, and fit the view to its size.</summary>
    public static void FocusOn(Transform argTarget)
    {
        if (Instance is { } c) FocusOn(c, argTarget);
    }

    /// <summary><see cref="FocusOn(Transform)"/> on this controller rather than the scene's.</summary>
    public void FocusOnTarget(Transform argTarget) => FocusOn(this, argTarget);

    /// <summary>Fits the look-at point to the target's size again and centres the sideways pan.</summary>
    public static void ResetPosition()
    {
        if (Instance is not { } c || c.SizeOfTarget() is not { } h) return;
        c.lookAtOffset = Vector3.UnitY * h;
        c.panX.Current = 0;
    }

    /// <summary>The default controls: the wheel brings the camera in and down, the arrow keys pan it.</summary>
    public void Reset()
    {
        controls.Add(new CameraControl(TargetEnum.Distance, FollowCam.MouseCodeEnum.ScrollWheel, 2));
        controls.Add(new CameraControl(TargetEnum.Height, FollowCam.MouseCodeEnum.ScrollWheel, 1));
        controls.Add(new CameraControl(TargetEnum.PanY, FollowCam.MouseCodeEnum.ScrollWheel, 0.5f));
        controls.Add(new CameraControl(TargetEnum.PanX, Platform.Input.KeyCode.LeftArrow, -1));
        controls.Add(new CameraControl(TargetEnum.PanX, Platform.Input.KeyCode.RightArrow, 1));
    }

    public void Update()
    {
        UpdateControls();
        UpdateCameraPosition();
    }

    /// <summary>Each control in order adds its value for this frame to the bounded value it targets.</summary>
    public void UpdateControls()
    {
        foreach (var control in controls)
        {
            float v = ControlValue(control);
            if (v == 0) continue;
            switch (control.Target)
            {
                case TargetEnum.Height: height += v; break;
                case TargetEnum.Distance: distance += v; break;
                case TargetEnum.PanX: panX += v; break;
                case TargetEnum.PanY: panY += v; break;
            }
        }
    }

    /// <summary>A control's value for this frame, on this camera's clock.</summary>
    public float ControlValue(CameraControl control)
    {
        float v = control.Value();
        if (!realTime) return v;
        float game = Time.DeltaTime;
        return game > 0 ? v * (Time.UnscaledDeltaTime / game) : 0;
    }

    /// <summary>Moves and turns the camera toward its pose behind the target.</summary>
    public void UpdateCameraPosition()
    {
        if (target == null) return;
        var camera = CameraTransform;
        var wanted = target.TransformPoint(new Vector3(panX.Current, height.Current, -distance.Current));
        float frame = realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // Corrected before the test for being there: a camera riding on its target sits at its
        // wanted place for good, and would otherwise never be pushed out of what the target nears.
        if (bumper != null) wanted = bumper.CorrectPosition(target, camera, wanted, frame * damping);
        if (Vector3.DistanceSquared(wanted, camera.Position) < SamePlaceSquared) return;
        var moved = Moved(camera.Position, wanted, translationType, Math.Clamp(frame * damping, 0f, 1f));
        // Easing from an old place toward a corrected one can still cut through a corner, and a
        // turning target swings its riding camera: the bumper checks where the camera ends up too.
        camera.Position = bumper != null ? bumper.CorrectPosition(target, camera, moved, 1) : moved;
        var look = target.TransformPoint(lookAtOffset + PanOffset) - camera.Position;
        if (look.LengthSquared() < SamePlaceSquared) return;
        var rotation = EulerMath.LookRotation(look, target.Up);
        float turn = Math.Clamp(frame * rotationDamping, 0f, 1f);
        camera.Rotation = rotationType switch
        {
            MovementType.Instant => rotation,
            MovementType.LinearInterpolation => Quaternion.Lerp(camera.Rotation, rotation, turn),
            MovementType.SphericalLinearInterpolation => Quaternion.Slerp(camera.Rotation, rotation, turn),
            _ => camera.Rotation,
        };
    }

    private static Vector3 Moved(Vector3 from, Vector3 to, MovementType type, float share) => type switch
    {
        MovementType.Instant => to,
        MovementType.LinearInterpolation => Vector3.Lerp(from, to, share),
        MovementType.SphericalLinearInterpolation => SlerpFromOrigin(from, to, share),
        _ => from,
    };

    /// <summary>Between two points taken as vectors from the world's origin: the direction turns by angle, the length goes linearly.</summary>
    private static Vector3 SlerpFromOrigin(Vector3 from, Vector3 to, float share)
    {
        float a = from.Length(), b = to.Length();
        if (a < 1e-6f || b < 1e-6f) return Vector3.Lerp(from, to, share);
        var u = from / a;
        var v = to / b;
        float cos = Math.Clamp(Vector3.Dot(u, v), -1f, 1f);
        float angle = MathF.Acos(cos);
        // Nearly the same or nearly opposite directions: no plane to turn in, so go straight.
        if (angle < 1e-5f || angle > MathF.PI - 1e-4f) return Vector3.Lerp(from, to, share);
        float sin = MathF.Sin(angle);
        var direction = u * (MathF.Sin((1 - share) * angle) / sin) + v * (MathF.Sin(share * angle) / sin);
        return direction * float.Lerp(a, b, share);
    }

    private static void FocusOn(SmoothCameraAdvanced c, Transform argTarget)
    {
        c.SetTarget(argTarget);
        c.CameraTransform.SetParent(argTarget, worldPositionStays: true);
        if (c.SizeOfTarget() is not { } h) return;
        c.lookAtOffset = Vector3.UnitY * h;
        c.height.Current = h + 0.5f;
        c.distance.Current = h + 1;
        c.panY.Current = 0;
        c.panX.Current = 0;
    }

    private void SetTarget(Transform? value)
    {
        if (target != null) bumper?.IgnoreList.Remove(target);
        target = value;
        if (target != null) bumper?.IgnoreList.Add(target);
    }

    private float? SizeOfTarget() => target != null ? target.GameObject.GetComponent<ObjectProperties>()?.Height : null;
}
