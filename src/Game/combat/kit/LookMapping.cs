using System.Numerics;
using Game.Options;

namespace Game.Combat.Kit;

/// <summary>
/// How the look axes turn the view, with no scene. Every step is a plain product, so the turn is
/// linear in the motion: one large move turns exactly as far as many small ones adding up to it.
/// The sensitivity setting scales the horizontal axis by its square and the vertical one by
/// itself; the rifle's multiplier (1 unzoomed, in proportion to the field of view while zoomed)
/// keeps a hand's motion moving the picture by about the same share of the screen at every zoom.
/// </summary>
public static class LookMapping
{
    /// <summary>The controller's look input for this frame's "Mouse X" / "Mouse Y" at a sensitivity factor (the saved setting over 5).</summary>
    public static Vector2 LookInput(float mouseX, float mouseY, float sensitivityVariable) =>
        new(mouseX * sensitivityVariable * sensitivityVariable, mouseY * sensitivityVariable);

    /// <summary>Degrees of turn (x to the right, y upward) for a look input.</summary>
    public static Vector2 Degrees(Vector2 look, float degreesPerUnit, float horizontalMultiplier, float verticalMultiplier) =>
        new(look.X * degreesPerUnit * horizontalMultiplier, look.Y * degreesPerUnit * verticalMultiplier);

    /// <summary>
    /// The player's aiming options on a look input: while scoped, the scoped sensitivity scales both
    /// axes; invert Y flips the vertical axis always or only while scoped. Off and 1 change nothing.
    /// </summary>
    public static Vector2 WithAimOptions(Vector2 look, bool scoped, float scopedSensitivity, InvertLook invertY)
    {
        if (scoped) look *= scopedSensitivity;
        bool invert = invertY == InvertLook.Always || (invertY == InvertLook.ScopedOnly && scoped);
        return invert ? look with { Y = -look.Y } : look;
    }
}
