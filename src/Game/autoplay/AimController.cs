namespace Game.Autoplay;

/// <summary>
/// Turns an aiming error into look-axis values, the way a steady hand moves a mouse. It does not
/// know how far the view turns per unit of axis (that depends on the look sensitivity and on the
/// zoom), so it learns it from what the previous frame's input did and corrects toward the aim
/// by a fixed share of the remaining error each frame.
/// </summary>
public sealed class AimController
{
    /// <summary>Share of the remaining error to remove per frame: below 1 so a wrong estimate overshoots little.</summary>
    public const float ShareOfErrorPerFrame = 0.5f;

    /// <summary>Largest axis value sent in one frame.</summary>
    public const float MaxAxis = 25f;

    /// <summary>Largest step of the aim, in degrees per frame, still taken for a target's motion.</summary>
    private const float MaxLeadDegrees = 0.5f;

    /// <summary>Axis values smaller than this teach nothing (the response would be lost in noise).</summary>
    private const float LearnThreshold = 0.05f;

    /// <summary>Smallest believable response, degrees per axis unit, so a stalled view never divides by zero.</summary>
    private const float MinGain = 1e-3f;

    private float gainX;
    private float gainY;
    private float lastX;
    private float lastY;
    private ViewAngles? lastView;
    private ViewAngles? lastAim;

    /// <param name="guessX">Degrees of yaw per unit of "Mouse X" to start from.</param>
    /// <param name="guessY">Degrees of pitch per unit of "Mouse Y" to start from (negative when a positive axis looks up).</param>
    public AimController(float guessX = 1f, float guessY = -1f)
    {
        gainX = guessX;
        gainY = guessY;
    }

    /// <summary>Degrees of yaw per unit of "Mouse X", as learned.</summary>
    public float GainX => gainX;

    /// <summary>Degrees of pitch per unit of "Mouse Y", as learned.</summary>
    public float GainY => gainY;

    /// <summary>Forget the last input, so a jump of the view that the input did not cause (recoil, a new camera) teaches nothing.</summary>
    public void Rest()
    {
        lastX = lastY = 0;
        lastView = null;
        lastAim = null;
    }

    /// <summary>The axis values ("Mouse X", "Mouse Y") for this frame, given where the view is and where it should be.</summary>
    public (float X, float Y) Steer(ViewAngles view, ViewAngles aim)
    {
        Learn(view);
        var error = view.DeltaTo(aim);
        // A moving aim is followed by its own last step as well, so the reticle keeps pace instead of trailing it.
        // A jump (a new target) is no motion to keep pace with.
        var lead = lastAim is { } before && before.DeltaTo(aim).Magnitude < MaxLeadDegrees ? before.DeltaTo(aim) : default;
        lastX = Math.Clamp((error.Yaw * ShareOfErrorPerFrame + lead.Yaw) / gainX, -MaxAxis, MaxAxis);
        lastY = Math.Clamp((error.Pitch * ShareOfErrorPerFrame + lead.Pitch) / gainY, -MaxAxis, MaxAxis);
        lastView = view;
        lastAim = aim;
        return (lastX, lastY);
    }

    private void Learn(ViewAngles view)
    {
        if (lastView is not { } before) return;
        var moved = before.DeltaTo(view);
        gainX = Blend(gainX, moved.Yaw, lastX);
        gainY = Blend(gainY, moved.Pitch, lastY);
    }

    private static float Blend(float gain, float movedDegrees, float axis)
    {
        if (MathF.Abs(axis) < LearnThreshold) return gain;
        float observed = movedDegrees / axis;
        if (MathF.Abs(observed) < MinGain) return gain;
        if (MathF.Sign(observed) != MathF.Sign(gain)) return observed; // the first guess had the direction wrong
        return gain * 0.5f + observed * 0.5f;
    }
}
