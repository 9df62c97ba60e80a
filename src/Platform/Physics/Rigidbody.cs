using System.Numerics;
using Platform.Core;
using Platform.Physics.Bodies;

namespace Platform.Physics;

/// <summary>
/// A free body moved by the physics step: gravity, forces, torques and impulses, a bounce and
/// friction against static geometry (and kinematic bodies), sleep once it has come to rest. Its
/// shape is every collider on its object and below it that has no nearer body of its own. Free
/// bodies do not collide with one another or with characters: enough for ejected cases and dead
/// bodies, which only need to fall, tumble and settle on the ground.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    [NotCopied] private Vector3 pendingForce;
    [NotCopied] private Vector3 pendingTorque;
    [NotCopied] private float restSeconds;
    [NotCopied] internal readonly List<Collider> Colliders = new();
    [NotCopied] internal PhysicsWorld? World;
    [NotCopied] internal bool Registered;

    /// <summary>Kilograms.</summary>
    public float Mass { get => mass; set => mass = MathF.Max(value, 1e-4f); }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by code only, and stands in the way of free bodies like static geometry.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Share of the approach speed kept after a hard impact (0 dead, 1 perfectly elastic).</summary>
    public float Bounciness { get; set; } = 0.2f;

    public float Friction { get; set; } = 0.6f;

    /// <summary>Radians per second; spin beyond this is clipped.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity { get => velocity; set { velocity = value; WakeUp(); } }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get => angularVelocity; set { angularVelocity = value; WakeUp(); } }

    public bool IsSleeping { get; private set; }

    /// <summary>World centre of mass: the middle of the body's colliders (its own position without any).</summary>
    public Vector3 WorldCenterOfMass => Colliders.Count == 0 ? Transform.Position : ShapeBounds().Center;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingForce += force * mass; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>A force at a world point: pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque)) return;
        float inertia = Inertia();
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingTorque += torque * inertia; break;
            case ForceMode.Impulse: angularVelocity += torque / inertia; break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
        ClampSpin();
        WakeUp();
    }

    public void WakeUp()
    {
        IsSleeping = false;
        restSeconds = 0;
    }

    public void Sleep()
    {
        IsSleeping = true;
        velocity = angularVelocity = Vector3.Zero;
    }

    protected internal override void OnEnable() => World?.AddBody(this);

    protected internal override void OnDisable() => World?.RemoveBody(this);

    /// <summary>One physics step: integrate, then meet the ground.</summary>
    internal void Step(PhysicsWorld world, float dt)
    {
        var force = pendingForce;
        var torque = pendingTorque;
        pendingForce = pendingTorque = Vector3.Zero;
        if (IsKinematic || IsSleeping) return;
        float inertia = Inertia();
        velocity += ((UseGravity ? world.Gravity : Vector3.Zero) + force / mass) * dt;
        angularVelocity += torque / inertia * dt;
        velocity /= 1f + Drag * dt;
        angularVelocity /= 1f + AngularDrag * dt;
        ClampSpin();
        Integrate(world, dt);
        bool touching = BodyContacts.Resolve(this, world, inertia);
        ClampSpin();
        SettleIfResting(touching, dt);
    }

    private void Integrate(PhysicsWorld world, float dt)
    {
        var center = WorldCenterOfMass;
        var position = Transform.Position;
        float angle = angularVelocity.Length() * dt;
        if (angle > 1e-7f)
        {
            var turn = Quaternion.CreateFromAxisAngle(angularVelocity / angularVelocity.Length(), angle);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
            position = center + Vector3.Transform(position - center, turn);
        }
        Transform.Position = position + SweptMove(world, center, velocity * dt);
    }

    /// <summary>
    /// A body that would travel further in one step than its own thickness looks ahead with a ray
    /// and stops half its thickness into what it would reach, so the contacts catch it there
    /// instead of it passing through a thin floor.
    /// </summary>
    private Vector3 SweptMove(PhysicsWorld world, Vector3 center, Vector3 move)
    {
        float reach = move.Length();
        if (Colliders.Count == 0) return move;
        var extents = ShapeBounds().Extents;
        float half = MathF.Max(MathF.Min(extents.X, MathF.Min(extents.Y, extents.Z)), 1e-3f);
        if (reach <= half) return move;
        if (!world.Raycast(center, move, out var hit, reach + half, LayerMask.AllLayers)) return move;
        if (hit.Collider.AttachedRigidbody == this || !BodyContacts.IsObstacleFor(this, hit.Collider)) return move;
        float allowed = MathF.Max(hit.Distance - half * 0.5f, 0f);
        return allowed >= reach ? move : move * (allowed / reach);
    }

    /// <summary>Bodies that barely move while touching something for half a second go to sleep.</summary>
    private void SettleIfResting(bool touching, float dt)
    {
        bool slow = velocity.LengthSquared() < 0.2f * 0.2f && angularVelocity.LengthSquared() < 0.5f * 0.5f;
        restSeconds = touching && slow ? restSeconds + dt : 0;
        if (restSeconds >= 0.5f) Sleep();
    }

    /// <summary>Scalar inertia of the body's box (the average of a solid box's three principal moments).</summary>
    internal float Inertia()
    {
        var e = Colliders.Count == 0 ? new Vector3(0.1f) : ShapeBounds().Extents;
        return MathF.Max(mass * (2f / 9f) * e.LengthSquared(), 1e-6f);
    }

    internal Bounds ShapeBounds()
    {
        var b = Colliders[0].Bounds;
        for (int i = 1; i < Colliders.Count; i++) b = b.Union(Colliders[i].Bounds);
        return b;
    }

    internal void ApplyImpulse(Vector3 impulse, Vector3 offsetFromCenter, float inertia)
    {
        velocity += impulse / mass;
        angularVelocity += Vector3.Cross(offsetFromCenter, impulse) / inertia;
    }

    internal void ScaleSpin(float factor) => angularVelocity *= factor;

    internal Vector3 PointVelocity(Vector3 offsetFromCenter) => velocity + Vector3.Cross(angularVelocity, offsetFromCenter);

    private void ClampSpin()
    {
        float max = MathF.Max(MaxAngularVelocity, 0f);
        if (angularVelocity.LengthSquared() > max * max) angularVelocity = Vector3.Normalize(angularVelocity) * max;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
