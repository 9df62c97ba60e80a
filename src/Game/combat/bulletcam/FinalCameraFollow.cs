using System.Numerics;
using Platform.Core;
using Platform.Timing;

namespace Game.Combat.BulletCam;

/// <summary>
/// The final camera's follower: it glides from where it was made (the struck point) to a spot in
/// front of and above its target, looking at it, so the hit is seen from the side it came from.
/// </summary>
public sealed class FinalCameraFollow : Component, ILateUpdatable
{
    public Transform? target;

    /// <summary>Metres in front of the target, along its forward axis.</summary>
    public float distance = 3.2f;

    /// <summary>Metres above the target.</summary>
    public float height = 0.9f;

    /// <summary>Metres to the target's right (negative: its left), so the view is a little from the side.</summary>
    public float side = -1.4f;

    /// <summary>How fast the camera closes on its spot, per second of game time.</summary>
    public float followPerSecond = 3f;

    public void LateUpdate()
    {
        if (target == null) return;
        var rotation = target.Rotation;
        var spot = target.Position + Vector3.Transform(new Vector3(side, 0, distance), rotation) + Vector3.UnitY * height;
        float k = 1f - MathF.Exp(-followPerSecond * Time.DeltaTime);
        Transform.Position = Vector3.Lerp(Transform.Position, spot, k);
        if (Vector3.DistanceSquared(Transform.Position, target.Position) > 1e-6f) Transform.LookAt(target.Position);
    }
}
