using System.Numerics;
using Platform.Core;

namespace Game.Combat.Kit;

/// <summary>
/// The kit's bullet-following camera: it sits on an object under a bullet template and, while its
/// object is active, keeps behind and beside its target (the bullet it came with unless told
/// otherwise), looking a little ahead of it. It ends, its object deactivated, when the bullet
/// strikes something; whatever rides on its object (a slow-motion effect) stops with it, before
/// the final camera takes over.
/// </summary>
public sealed class ActionCamera : Component, ILateUpdatable
{
    /// <summary>The followed node; the object this camera's object hangs under when left unset.</summary>
    public Transform? target;

    /// <summary>Where the camera sits in the target's frame, metres (x right, y up, z forward).</summary>
    public Vector3 offset = new(0.35f, 0.12f, -1.1f);

    /// <summary>How far ahead of the target the camera looks, metres along its forward axis.</summary>
    public float lookAhead = 3f;

    protected override void Awake() => target ??= Transform.Parent;

    /// <summary>Follows another node from now on (a dead body's struck part, say).</summary>
    public void SetTarget(Transform newTarget) => target = newTarget;

    /// <summary>The flight is over: the camera and everything on its object stop.</summary>
    public void End() => GameObject.SetActive(false);

    public void LateUpdate()
    {
        if (target == null || target.GameObject.IsDestroyed) return;
        var rotation = target.Rotation;
        Transform.Position = target.Position + Vector3.Transform(offset, rotation);
        Transform.LookAt(target.Position + Vector3.Transform(Vector3.UnitZ, rotation) * lookAhead);
    }
}
