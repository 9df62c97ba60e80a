using System.Numerics;
using Platform.Core;

namespace Game.Combat.Behaviours;

/// <summary>
/// Spins a wheel about its own axes by <see cref="rotationVector"/> × <see cref="speed"/> degrees
/// each frame: a step per frame, not per second, so the spin follows the frame rate. A mission
/// script sets the speed to 0 when its vehicle stops.
/// </summary>
public sealed class TyreRotation : Component, IUpdatable
{
    /// <summary>Axis and weight of the spin, in the wheel's own frame.</summary>
    public Vector3 rotationVector = Vector3.UnitX;

    /// <summary>Degrees per frame along <see cref="rotationVector"/>.</summary>
    public float speed;

    public void Update()
    {
        if (speed != 0) Transform.Rotate(rotationVector * speed);
    }
}
