namespace Platform.UI;

/// <summary>
/// An image: a sprite (a texture region or a drawn shape) tinted by <see cref="Graphic.color"/>, or,
/// without a sprite, a plain-colour rectangle drawn as a panel when <see cref="panel"/> is set.
/// <see cref="fillAmount"/> (always within 0..1) shows part of it by <see cref="fillMethod"/>, so a
/// meter drained by any amount ends exactly empty.
/// </summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? sprite;
    public PanelStyle? panel;
    public FillMethod fillMethod = FillMethod.None;
    public FillOrigin fillOrigin = FillOrigin.Start;

    /// <summary>Radial fills sweep clockwise on screen; false sweeps the other way.</summary>
    public bool fillClockwise = true;

    /// <summary>Degrees (clockwise) a radial fill's start is turned from its origin; a turning arc changes it each frame.</summary>
    public float fillStartDegrees;

    /// <summary>Keep a sprite's proportions inside the rectangle (centred).</summary>
    public bool preserveAspect;

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The part of <paramref name="r"/> a horizontal or vertical fill shows (all of it otherwise).</summary>
    public Rect FilledRect(Rect r)
    {
        bool fromEnd = fillOrigin == FillOrigin.End;
        return fillMethod switch
        {
            FillMethod.Horizontal => fromEnd
                ? new Rect(r.XMax - r.Width * fill, r.Y, r.Width * fill, r.Height)
                : r with { Width = r.Width * fill },
            // Vertical fills rise from the bottom edge unless they start at the top.
            FillMethod.Vertical => fromEnd
                ? r with { Height = r.Height * fill }
                : new Rect(r.X, r.YMax - r.Height * fill, r.Width, r.Height * fill),
            _ => r,
        };
    }

    /// <summary>
    /// The arc a radial fill shows, in screen degrees (0 at 3 o'clock, positive clockwise): it starts
    /// at 12 o'clock (6 o'clock for <see cref="FillOrigin.End"/>), turned by <see cref="fillStartDegrees"/>,
    /// and sweeps 360 × fill, negative when counter-clockwise.
    /// </summary>
    public (float StartDegrees, float SweepDegrees) RadialSweep()
    {
        float start = (fillOrigin == FillOrigin.End ? 90f : -90f) + fillStartDegrees;
        float sweep = 360f * fill;
        return (start, fillClockwise ? sweep : -sweep);
    }
}
