using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Combat.Kit;

/// <summary>
/// Walks the first-person body on its character controller: a wish direction in world space at
/// <see cref="WalkSpeed"/> × <see cref="BoostMultiplier"/>, gravity, and a jump while
/// <see cref="JumpInput"/> is held on the ground. A sniper keeps to his vantage point, so the walk
/// stays within <see cref="LeashRadius"/> of where the body stood on its first frame.
/// </summary>
public sealed class CharacterMotor : Component
{
    /// <summary>Metres per second.</summary>
    public float WalkSpeed = 2.2f;

    /// <summary>Upward metres per second at take-off.</summary>
    public float JumpSpeed = 3.6f;

    /// <summary>Metres per second squared.</summary>
    public float Gravity = 18f;

    /// <summary>Walk speed factor (a run while boosted).</summary>
    public float BoostMultiplier = 1f;

    /// <summary>The jump button is held.</summary>
    public bool JumpInput;

    /// <summary>Metres the body may stray, across the ground, from where it started; 0 lets it go anywhere.</summary>
    public float LeashRadius = 2.5f;

    public CharacterController? controller;

    private Vector3 home;
    private float verticalSpeed;

    /// <summary>Metres per second of the last move.</summary>
    public Vector3 Velocity => controller != null ? controller.Velocity : Vector3.Zero;

    protected override void Awake() => controller ??= GetComponent<CharacterController>();

    protected override void Start() => home = Transform.Position;

    /// <summary>Moves for <paramref name="seconds"/> toward <paramref name="worldDirection"/> (length up to 1).</summary>
    public void Walk(Vector3 worldDirection, float seconds)
    {
        if (controller == null || !(seconds > 0)) return;
        var flat = new Vector3(worldDirection.X, 0, worldDirection.Z);
        if (flat.LengthSquared() > 1) flat = Vector3.Normalize(flat);
        UpdateVerticalSpeed(seconds);
        var motion = flat * (WalkSpeed * BoostMultiplier * seconds) + Vector3.UnitY * (verticalSpeed * seconds);
        controller.Move(KeepOnLeash(motion));
    }

    private void UpdateVerticalSpeed(float seconds)
    {
        if (controller!.IsGrounded)
        {
            // A small push down keeps the controller touching the ground it stands on.
            verticalSpeed = JumpInput ? JumpSpeed : -1f;
            return;
        }
        verticalSpeed -= Gravity * seconds;
    }

    private Vector3 KeepOnLeash(Vector3 motion)
    {
        if (!(LeashRadius > 0)) return motion;
        var next = Transform.Position + motion;
        var away = new Vector2(next.X - home.X, next.Z - home.Z);
        if (away.Length() <= LeashRadius) return motion;
        var kept = Vector2.Normalize(away) * LeashRadius;
        return new Vector3(home.X + kept.X, next.Y, home.Z + kept.Y) - Transform.Position;
    }
}
