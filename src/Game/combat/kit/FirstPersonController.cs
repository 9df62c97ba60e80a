using System.Numerics;
using Game.Options;
using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Combat.Kit;

/// <summary>
/// The shooter kit's first-person controller, on the player rig's body. Each frame, after every
/// update, it turns the body (yaw) and its main view object (pitch) by <see cref="LookDirection"/>
/// times the look multipliers, lets a rifle's <see cref="Kick"/> lift the view and die away, eases
/// the <see cref="CameraRollOffset"/> in and out, lets the scope wander while
/// <see cref="ScopeSway"/> is on (less while breath is held, <see cref="BreathHoldTarget"/> 0), and
/// walks its <see cref="Motor"/> by <see cref="MoveDirection"/>. The rifle's view camera, which
/// draws the rifle over the world, is switched by <see cref="HideGun"/>.
/// </summary>
public sealed class FirstPersonController : Component, ILateUpdatable
{
    /// <summary>The object that carries the player's view (the cameras and the rifles hang under it).</summary>
    public GameObject? MainViewObject;

    /// <summary>The camera that draws the rifle in the player's hands.</summary>
    public Camera? GunCamera;

    public CharacterMotor? Motor;

    /// <summary>Degrees of turn per unit of look input at multiplier 1.</summary>
    public float LookDegreesPerUnit = 1.5f;

    /// <summary>Look-sensitivity multipliers, horizontal and vertical (the rifle sets them for its zoom).</summary>
    public float SensitivityX = 1f;
    public float SensitivityY = 1f;

    /// <summary>Degrees the view may look up or down.</summary>
    public float PitchLimit = 80f;

    /// <summary>This frame's look input: x turns right, y looks up.</summary>
    public Vector2 LookDirection;

    /// <summary>This frame's move input in the body's frame: x right, z forward.</summary>
    public Vector3 MoveDirection;

    /// <summary>An upward impulse written by the rifle on each shot; it lifts the view and decays.</summary>
    public float Kick;

    /// <summary>Degrees of lift per unit of kick.</summary>
    public float KickDegreesPerUnit = 0.12f;

    /// <summary>Extra view angles (pitch, yaw, roll) written by the rifle; they ease in and die away.</summary>
    public Vector3 CameraRollOffset;

    /// <summary>The scope wanders while on.</summary>
    public bool ScopeSway = true;

    /// <summary>Half-width of the scope's wander, degrees, while breathing.</summary>
    public float SwayDegrees = 0.07f;

    /// <summary>1 breathes, 0 holds breath.</summary>
    public float BreathHoldTarget = 1f;

    private FirstPersonView view;

    /// <summary>Most a turn leans the rifle, degrees.</summary>
    public const float MaxRotationDelta = 4f;

    /// <summary>The view's latest turn as the rifle lags behind it (pitch, yaw), degrees, at most <see cref="MaxRotationDelta"/>.</summary>
    public Vector2 RotationDelta => Vector2.Clamp(-view.LastTurn, new Vector2(-MaxRotationDelta), new Vector2(MaxRotationDelta));

    /// <summary>The body's velocity, metres per second.</summary>
    public Vector3 Velocity => Motor != null ? Motor.Velocity : Vector3.Zero;

    /// <summary>The angles the view shows now (pitch, yaw, roll), for tests and effects.</summary>
    public FirstPersonView View => view;

    protected override void Awake() => Motor ??= GetComponent<CharacterMotor>();

    protected override void Start()
    {
        float pitch = MainViewObject != null ? EulerMath.Wrap180(MainViewObject.Transform.LocalEulerAngles.X) : 0f;
        view = new FirstPersonView(Transform.EulerAngles.Y, pitch);
    }

    /// <summary>Shows or hides the rifle in the player's hands (its view camera).</summary>
    public void HideGun(bool visible)
    {
        if (GunCamera != null) GunCamera.Enabled = visible;
    }

    public void LateUpdate()
    {
        float dt = Time.DeltaTime;
        view.Turn(LookDirection, LookDegreesPerUnit, SensitivityX, SensitivityY, PitchLimit);
        view.Settle(dt, ref Kick, ref CameraRollOffset, KickDegreesPerUnit, ScopeSway, BreathHoldTarget);
        Transform.Rotation = EulerMath.FromEuler(0, view.Yaw, 0);
        if (MainViewObject != null) MainViewObject.Transform.LocalEulerAngles = MotionScaled(view.ViewAngles(Time.GameTime, SwayDegrees));
        Motor?.Walk(Transform.TransformDirection(MoveDirection), dt);
        LookDirection = Vector2.Zero;
    }

    /// <summary>The kick, sway and roll of the view scaled by the player's reduced-motion setting; the aimed pitch itself is kept.</summary>
    private Vector3 MotionScaled(Vector3 angles)
    {
        float motion = GameOptions.Current.MotionScale;
        var still = new Vector3(view.Pitch, 0, 0);
        return still + (angles - still) * motion;
    }
}
