using System.Numerics;
using Game.Combat.Hits;
using Game.Combat.Kit;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// Makes a character's death follow the shot: once its animator has taken the "Death" trigger,
/// the fall is chosen by the part struck and the direction the bullet travelled, and played from
/// the pose it was in. A head shot drops the body where it stood (onto the side the shot pushes
/// it to); a leg hit buckles the struck leg and the body goes over to that side; a hit anywhere
/// else topples it the way the bullet pushes (a shot from the front backwards, from behind
/// forwards, from a side to the other side). A fall that would end in a wall (the ray along it meets a collider within the body's
/// length, or a <see cref="FallStop"/> such as a balcony's railing) or over a drop (no ground where the body would lie, though the feet stand on some) is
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
        var kind = Choose(Transform, damage?.hitvelocity ?? Vector3.Zero, damage is null ? BodyZone.Body : damage.deadsuffix, StruckLeftSide(damage?.hitobject));
        Kind = kind;
        animator.Controller = CharacterAnimator.Falling(FallPoses.Clip(kind, Transform, GetComponent<SkinnedMeshRenderer>()));
    }

    /// <summary>
    /// The fall for a bullet travelling along <paramref name="hitVelocity"/> (world) that struck
    /// <paramref name="zone"/> (a <see cref="BodyZone"/> code; for a leg, <paramref name="leftLeg"/>
    /// says which), turned away from walls and drops.
    /// </summary>
    public static FallKind Choose(Transform root, Vector3 hitVelocity, int zone = BodyZone.Body, bool leftLeg = false)
    {
        var local = root.InverseTransformDirection(hitVelocity);
        foreach (var kind in Order(zone, local, leftLeg))
            if (!Blocked(root, kind)) return kind;
        return FallKind.Slump;
    }

    /// <summary>Whether the body part struck is on the character's left (its node's name ends in "L").</summary>
    private static bool StruckLeftSide(GameObject? part) => part != null && part.Name.EndsWith('L');

    private static FallKind[] Order(int zone, Vector3 local, bool leftLeg)
    {
        bool pushedLeft = local.X < 0;
        return zone switch
        {
            BodyZone.Head => pushedLeft ? [FallKind.CrumpleLeft, FallKind.CrumpleRight] : [FallKind.CrumpleRight, FallKind.CrumpleLeft],
            BodyZone.Leg => leftLeg
                ? [FallKind.BuckleLeft, FallKind.Forward, FallKind.BuckleRight, FallKind.Backward]
                : [FallKind.BuckleRight, FallKind.Forward, FallKind.BuckleLeft, FallKind.Backward],
            _ => Order(MathF.Abs(local.Z) >= MathF.Abs(local.X)
                ? (local.Z <= 0 ? FallKind.Backward : FallKind.Forward)
                : (local.X > 0 ? FallKind.Right : FallKind.Left)),
        };
    }

    private static FallKind[] Order(FallKind preferred) => preferred switch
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
            FallKind.Left or FallKind.CrumpleLeft or FallKind.BuckleLeft => -Vector3.UnitX,
            _ => Vector3.UnitX,
        };
        var dir = root.TransformDirection(local);
        float scale = root.LossyScale.Y, reach = FallPoses.ReachOf(kind);
        foreach (float height in new[] { 0.35f, 1.0f })
        {
            var origin = root.Position + Vector3.UnitY * height * scale + dir * 0.3f * scale;
            float length = (reach + 0.1f) * scale;
            if (Physics.Raycast(origin, dir, out var hit, length) && IsWall(hit, root)) return true;
            if (Physics.Raycast(origin, dir, out var stop, length, FallStop.ProbeLayers) && FallStop.Is(stop)) return true;
        }
        return !GroundUnder(root, root.Position + dir * reach * 0.85f * scale, scale);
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
