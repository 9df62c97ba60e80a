using System.Numerics;
using Game.Combat.Kit;
using Game.Menus;
using Game.Options;
using Game.Save;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Combat.Rifle;

/// <summary>
/// Reads the player's input every frame and drives the rig: "Mouse X" / "Mouse Y" aim the
/// first-person controller (the horizontal factor is the sensitivity squared, the vertical one is
/// not), "Horizontal" / "Vertical" walk it, "Jump" and "Breath" work its motor, "Breath" (or the
/// play screen's breath control, held) holds breath, "Fire1" held shoots, the zoom slider zooms,
/// the wheel steps the list zoom, "Reload" and "NextRifle" (and the keys z x c v, the offset) go
/// to the rifle holder. Which keys and pad buttons hold the named buttons is the player's choice.
/// </summary>
public sealed class FirstPersonInput : Component, IUpdatable
{
    public const string MouseXAxis = "Mouse X";
    public const string MouseYAxis = "Mouse Y";
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string ScrollAxis = "Mouse ScrollWheel";
    public const string FireButton = "Fire1";
    public const string JumpButton = "Jump";

    /// <summary>Motor speed factor while the breath button is held; the walk is back to 1× once it is released.</summary>
    public const float BoostMultiplier = 1.7f;

    public GunHolder? gunHolder;
    public FirstPersonController? fpsController;

    /// <summary>The zoom slider's settings, taken from the play screen each time the rig becomes active.</summary>
    public SliderSettings? sliderSettings;

    /// <summary>Look-sensitivity factor: the saved "Sensitivity", within the settings slider's range, over 5.</summary>
    public float sensitivityVariable;

    /// <summary>The play screen's breath control (taken with the slider): breath is held while it is pressed.</summary>
    public Selectable? breathControl;

    /// <summary>The play screen's breath gauge (taken with the slider): a hold lasts as long as it does.</summary>
    public LungsSettings? lungs;

    // The breath control was held last frame: a hold starts on the press and ends on the release.
    private bool breathHeld;

    private readonly LookSmoother smoother = new();

    protected override void Awake()
    {
        fpsController ??= GetComponent<FirstPersonController>();
        gunHolder ??= GetComponent<GunHolder>();
        GameOptions.Load(); // the player's bindings are on the input before the first frame of play
        SetSensitivity(PlayerPrefsManager.GetSensitivity());
    }

    protected override void OnEnable()
    {
        var overlays = PlayerUIManager.instance;
        if (overlays == null) return;
        sliderSettings = overlays.slider != null ? overlays.slider.GetComponent<SliderSettings>() : null;
        breathControl ??= overlays.breath;
        lungs ??= overlays.lungs;
    }

    /// <summary>Called by the sensitivity setting; a value outside the slider's range is clamped into it.</summary>
    public void SetSensitivity(float value) => sensitivityVariable = SensitivityRange.Clamp(value) / 5f;

    public void Update()
    {
        DriveController();
        DriveRifle();
    }

    private void DriveController()
    {
        if (fpsController == null) return;
        fpsController.LookDirection = AimedLook();
        fpsController.MoveDirection = new Vector3(Input.GetAxis(HorizontalAxis), 0, Input.GetAxis(VerticalAxis));
        bool shift = Input.GetButton(ControlNames.Breath);
        if (fpsController.Motor != null)
        {
            fpsController.Motor.JumpInput = Input.GetButton(JumpButton);
            fpsController.Motor.BoostMultiplier = shift ? BoostMultiplier : 1f;
        }
        DriveBreath(shift || (breathControl != null && breathControl.IsPressed));
    }

    /// <summary>This frame's look input with the player's aiming options: scoped sensitivity, invert Y, smoothing.</summary>
    private Vector2 AimedLook()
    {
        var options = GameOptions.Current;
        var look = LookMapping.LookInput(Input.GetAxis(MouseXAxis), Input.GetAxis(MouseYAxis), sensitivityVariable);
        bool scoped = gunHolder?.CurrentGun?.Zooming == true;
        look = LookMapping.WithAimOptions(look, scoped, options.ScopedSensitivity, options.InvertY);
        if (options.SmoothMouse) return smoother.Smooth(look);
        smoother.Reset();
        return look;
    }

    /// <summary>With a gauge, a press holds the breath until the release or until the gauge is empty; a new press is needed to hold again.</summary>
    private void DriveBreath(bool held)
    {
        if (lungs == null)
        {
            fpsController!.BreathHoldTarget = held ? 0 : 1;
            return;
        }
        if (held && !breathHeld)
        {
            lungs.FPSmotor = fpsController;
            lungs.OffNoise();
        }
        else if (!held && breathHeld) lungs.OnNoise();
        breathHeld = held;
    }

    private void DriveRifle()
    {
        if (gunHolder == null) return;
        if (Input.GetButton(FireButton)) gunHolder.Shoot();
        if (sliderSettings != null) gunHolder.Zoom(sliderSettings.shouldZoom);
        float wheel = Input.GetAxis(ScrollAxis);
        if (wheel < 0) gunHolder.ZoomAdjust(-1);
        else if (wheel > 0) gunHolder.ZoomAdjust(1);
        if (Input.GetButtonDown(ControlNames.Reload)) gunHolder.Reload();
        if (Input.GetButtonDown(ControlNames.NextRifle)) gunHolder.SwitchToNextOwnedGun();
        if (Input.GetKeyDown(KeyCode.Z)) gunHolder.OffsetAdjust(new Vector2(0, -1));
        if (Input.GetKeyDown(KeyCode.X)) gunHolder.OffsetAdjust(new Vector2(0, 1));
        if (Input.GetKeyDown(KeyCode.C)) gunHolder.OffsetAdjust(new Vector2(-1, 0));
        if (Input.GetKeyDown(KeyCode.V)) gunHolder.OffsetAdjust(new Vector2(1, 0));
    }
}
