using System.Numerics;
using Platform.Core;

namespace Game.Combat.Behaviours;

/// <summary>
/// Spins a wheel about its own axes by <see cref="rotationVector"/> × <see cref="speed"/> degrees
/// each frame: a step per frame, not per second, so the spin follows the frame rate; the speeds
/// the vehicles are given look right at 60 frames a second, the window's default. A mission
/// script sets the speed to 0 when its vehicle stops.
/// </summary>
public sealed class TyreRotation : Component, IUpdatable
{
    /// <summary>Axis and weight of the spin, in the wheel's own frame.</summary>
    public Vector3 rotationVector = Vector3.UnitX;

    /// <summary>Degrees per frame along <see cref="rotationVector"/> (chosen for 60 frames a second).</summary>
    public float speed;

    public void Update()
    {
        if (speed != 0) Transform.Rotate(rotationVector * speed);
    }
}
