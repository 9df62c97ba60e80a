using Platform.Input;
using Platform.Timing;

namespace Game.Combat.FollowCam;

/// <summary>
/// One input binding of the follow camera: a mouse axis or a held key turned into this frame's
/// change of one camera value. A moving axis wins over the key; a key moves its value by the sign
/// of the step; the wheel's factor is negative so that scrolling forward brings the camera in.
/// </summary>
public sealed class CameraControl
{
    private const float WheelFactor = -100;
    private const float AxisFactor = 100;

    private TargetEnum target = TargetEnum.Distance;
    private float stepSize = 1;
    private MouseCodeEnum mouseCode = MouseCodeEnum.None;
    private KeyCode keyCode = KeyCode.None;

    public CameraControl() { }

    public CameraControl(TargetEnum argTarget, KeyCode argKeyCode, float argStepSize)
        : this(argTarget, argKeyCode, MouseCodeEnum.None, argStepSize) { }

    public CameraControl(TargetEnum argTarget, MouseCodeEnum argMouseCode, float argStepSize)
        : this(argTarget, KeyCode.None, argMouseCode, argStepSize) { }

    public CameraControl(TargetEnum argTarget, KeyCode argKeyCode, MouseCodeEnum argMouseCode, float argStepSize)
    {
        target = argTarget;
        keyCode = argKeyCode;
        mouseCode = argMouseCode;
        stepSize = argStepSize;
    }

    public TargetEnum Target { get => target; set => target = value; }
    public float StepSize { get => stepSize; set => stepSize = value; }
    public MouseCodeEnum MouseCode { get => mouseCode; set => mouseCode = value; }
    public KeyCode KeyCode { get => keyCode; set => keyCode = value; }

    public bool IsPressed() => keyCode != KeyCode.None && Input.GetKey(keyCode);

    public float Value()
    {
        float frame = Time.DeltaTime;
        var axis = AxisOf(mouseCode);
        if (axis is var (name, factor))
        {
            float v = frame * (Input.GetAxis(name) * stepSize * factor);
            if (v != 0) return v;
        }
        return IsPressed() ? stepSize * frame : 0;
    }

    private static (string Name, float Factor)? AxisOf(MouseCodeEnum code) => code switch
    {
        MouseCodeEnum.ScrollWheel => (DesktopControls.ScrollAxis, WheelFactor),
        MouseCodeEnum.X => (DesktopControls.MouseXAxis, AxisFactor),
        MouseCodeEnum.Y => (DesktopControls.MouseYAxis, AxisFactor),
        _ => null,
    };
}
