using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Timing;
using PhysicsQueries = Platform.Physics.Physics;

namespace Game.Menus.Showcase;

/// <summary>
/// The shop's showcase camera: a drag spins it around the rifle on show with inertia that dies
/// away, the wheel brings it nearer or farther, and it pulls in when something stands between it
/// and the rifle. The pitch is kept within limits; the yaw turns freely.
/// </summary>
public sealed class DragMouseOrbit : Component, ILateUpdatable
{
    public Transform? targetToLook;
    public float distance = 5;
    public float xSpeed = 120;
    public float ySpeed = 120;
    public float yMinLimit = -20;
    public float yMaxLimit = 80;
    public float distanceMin = 0.5f;
    public float distanceMax = 15;
    /// <summary>Decay rate of the inertia, per second.</summary>
    public float smoothTime = 2;
    public float rotationYAxis;
    public float rotationXAxis;
    /// <summary>Yaw inertia, degrees per frame (its feel is as made at 60 frames a second, the window's default).</summary>
    public float velocityX;
    /// <summary>Pitch inertia, degrees per frame.</summary>
    public float velocityY;

    public void SetTarget(Transform t) => targetToLook = t;

    protected override void Start()
    {
        var angles = Transform.EulerAngles;
        rotationYAxis = angles.Y;
        rotationXAxis = angles.X;
        Time.TimeScale = 1;
    }

    public void LateUpdate()
    {
        if (targetToLook == null) return;
        velocityX += xSpeed * Input.GetAxis("Mouse X") * distance * 0.02f;
        velocityY += ySpeed * Input.GetAxis("Mouse Y") * 0.02f;
        rotationYAxis += velocityX;
        rotationXAxis -= velocityY;
        rotationXAxis = ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var rotation = EulerMath.FromEuler(rotationXAxis, rotationYAxis, 0);
        distance = Math.Clamp(distance - Input.GetAxis("Mouse ScrollWheel") * 5, distanceMin, distanceMax);
        var target = targetToLook.Position;
        if (PhysicsQueries.Linecast(target, Transform.Position, out var hit)) distance -= hit.Distance;
        Transform.Rotation = rotation;
        Transform.Position = target + Vector3.Transform(new Vector3(0, 0, -distance), rotation);
        float decay = Math.Clamp(Time.DeltaTime * smoothTime, 0, 1);
        velocityX += (0 - velocityX) * decay;
        velocityY += (0 - velocityY) * decay;
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360) angle += 360;
        if (angle > 360) angle -= 360;
        return Math.Clamp(angle, min, max);
    }
}
