using System.Numerics;
using Game.Combat.Kit;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// Makes a character's death follow the shot: once its animator has taken the "Death" trigger,
/// the fall is chosen by the direction the bullet travelled (a shot from the front topples it
/// backwards, from behind forwards, from a side to the other side) and played from the pose it
/// was in. A fall that would end in a wall (the ray along it meets a collider within the body's
/// length) or over a drop (no ground where the body would lie, though the feet stand on some) is
/// turned to another side; with no side free the body slumps sitting.
/// </summary>
public sealed class BodyFall : Component, ILateUpdatable
{
    private bool fallen;

    /// <summary>The fall chosen, once the character has died.</summary>
    public FallKind? Kind { get; private set; }

    public void LateUpdate()
    {
        if (fallen || GetComponent<Animator>() is not { } animator) return;
        if (!animator.GetCurrentAnimatorStateInfo(0).IsName(CharacterClips.Death) && !animator.GetNextAnimatorStateInfo(0).IsName(CharacterClips.Death)) return;
        fallen = true;
        var damage = GetComponent<DamageComponent>();
        var kind = Choose(Transform, damage?.hitvelocity ?? Vector3.Zero);
        Kind = kind;
        animator.Controller = CharacterAnimator.Falling(FallPoses.Clip(kind, Transform, GetComponent<SkinnedMeshRenderer>()));
    }

    /// <summary>The fall for a bullet travelling along <paramref name="hitVelocity"/> (world), turned away from walls.</summary>
    public static FallKind Choose(Transform root, Vector3 hitVelocity)
    {
        var local = root.InverseTransformDirection(hitVelocity);
        var preferred = MathF.Abs(local.Z) >= MathF.Abs(local.X)
            ? (local.Z <= 0 ? FallKind.Backward : FallKind.Forward)
            : (local.X > 0 ? FallKind.Right : FallKind.Left);
        foreach (var kind in Order(preferred))
            if (!Blocked(root, kind)) return kind;
        return FallKind.Slump;
    }

    private static IEnumerable<FallKind> Order(FallKind preferred) => preferred switch
    {
        FallKind.Backward => [FallKind.Backward, FallKind.Left, FallKind.Right, FallKind.Forward],
        FallKind.Forward => [FallKind.Forward, FallKind.Right, FallKind.Left, FallKind.Backward],
        FallKind.Left => [FallKind.Left, FallKind.Backward, FallKind.Forward, FallKind.Right],
        _ => [FallKind.Right, FallKind.Backward, FallKind.Forward, FallKind.Left],
    };

    /// <summary>A collider not of this body nor of another person's (people step aside; walls do not).</summary>
    private static bool IsWall(in RaycastHit hit, Transform root) =>
        !hit.Transform.IsChildOf(root) && hit.GameObject.GetComponentInParent<DamageComponent>() is null && !hit.Collider.IsTrigger;

    /// <summary>Whether something solid stands where the body would lie: rays at knee and chest height, from just outside the body.</summary>
    private static bool Blocked(Transform root, FallKind kind)
    {
        var local = kind switch
        {
            FallKind.Backward => -Vector3.UnitZ,
            FallKind.Forward => Vector3.UnitZ,
            FallKind.Left => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        var dir = root.TransformDirection(local);
        float scale = root.LossyScale.Y;
        foreach (float height in new[] { 0.35f, 1.0f })
        {
            var origin = root.Position + Vector3.UnitY * height * scale + dir * 0.3f * scale;
            if (Physics.Raycast(origin, dir, out var hit, (FallPoses.Reach + 0.1f) * scale) && IsWall(hit, root)) return true;
        }
        return !GroundUnder(root, root.Position + dir * FallPoses.Reach * 0.85f * scale, scale);
    }

    /// <summary>
    /// Whether there is ground to lie on at <paramref name="point"/>: where the feet stand on a
    /// collider, one must lie within half a metre under that point too, so a body at a balcony's or
    /// a roof's edge does not come to rest in the air. Feet on no collider (ground that is drawn
    /// but not solid) leave the choice to the walls alone.
    /// </summary>
    private static bool GroundUnder(Transform root, Vector3 point, float scale)
    {
        if (!Solid(root, root.Position, scale)) return true;
        return Solid(root, point, scale);
    }

    private static bool Solid(Transform root, Vector3 at, float scale)
    {
        foreach (var hit in Physics.RaycastAll(at + Vector3.UnitY * 0.4f * scale, -Vector3.UnitY, 0.9f * scale))
            if (IsWall(hit, root)) return true;
        return false;
    }
}
