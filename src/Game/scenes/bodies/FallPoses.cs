using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Bodies;

/// <summary>
/// The falls a death plays: from the pose the character was in when hit, the knees give, then
/// the body drops (slow at first, as it topples) and comes to rest lying on the ground in a
/// pose of its kind: never with the arms spread flat, nor through the wall it was pushed towards.
/// A head shot folds both knees and drops the body where it stood; a leg hit puts it on the
/// struck knee before it goes over.
/// </summary>
public static class FallPoses
{
    public const float Seconds = 1.15f;

    /// <summary>How far from where the feet stood the hips come to rest, metres (a wall nearer than this behind the fall makes another choice).</summary>
    public const float Reach = 1.7f;

    private static readonly LyingPose onLeftSide = new(new(-0.62f, 0.16f, 0), new(0, 0, 84), new(0, 0, 6), new(0, 0, 20),
        new(-70, 0, 0), new(-60, 0, 0), new(-30, 0, 10), new(-40, 0, 0), new(-30, 0, 0), new(60, 0, 0), new(-10, 0, 0), new(25, 0, 0));

    // Dropped where it stood: curled on the side, knees drawn up, the head on the lower arm.
    private static readonly LyingPose heapOnLeftSide = new(new(-0.3f, 0.16f, 0.15f), new(10, 0, 82), new(15, 0, 4), new(20, 0, 15),
        new(-60, 0, 0), new(-50, 0, 0), new(-20, 0, 10), new(-30, 0, 0), new(-70, 0, 0), new(90, 0, 0), new(-50, 0, 0), new(70, 0, 0));

    // Gone over from the struck knee: on the side, the struck leg bent under, the other out behind.
    private static readonly LyingPose offLeftKnee = new(new(-0.5f, 0.16f, 0.1f), new(5, 0, 84), new(10, 0, 6), new(5, 0, 20),
        new(-75, 0, 0), new(-55, 0, 0), new(-35, 0, 10), new(-45, 0, 0), new(-35, 0, 0), new(95, 0, 0), new(5, 0, 0), new(30, 0, 0));

    private static LyingPose Pose(FallKind kind) => kind switch
    {
        // On the back: the arms lie out on the ground, one knee up.
        FallKind.Backward => new(new(0, 0.12f, -0.62f), new(-86, 0, 0), new(-4, 0, 0), new(-10, 25, 0),
            new(2, 0, -12), new(-10, 0, 0), new(0, 0, 28), new(-20, 0, 0), new(-20, 0, -6), new(35, 0, 0), new(-4, 0, 5), new(6, 0, 0)),
        // Face down: the arms along the body, the head turned aside, a heel lifted.
        FallKind.Forward => new(new(0, 0.12f, 0.66f), new(86, 0, 0), new(4, 0, 0), new(-20, -60, 0),
            new(2, 0, -30), new(0, 0, 0), new(4, 0, 18), new(0, 0, 0), new(8, 0, -4), new(35, 0, 0), new(2, 0, 6), new(10, 0, 0)),
        // On a side: the lower arm thrown forward, the knees drawn up unevenly.
        FallKind.Left => onLeftSide,
        FallKind.Right => onLeftSide.Mirrored(),
        FallKind.CrumpleLeft => heapOnLeftSide,
        FallKind.CrumpleRight => heapOnLeftSide.Mirrored(),
        FallKind.BuckleLeft => offLeftKnee,
        FallKind.BuckleRight => offLeftKnee.Mirrored(),
        // Sitting slumped where it stood: knees up, head on the chest.
        _ => new(new(0, 0.12f, -0.05f), new(-15, 0, 0), new(-10, 0, 8), new(30, 0, 15),
            new(10, 0, -10), new(-20, 0, 0), new(5, 0, 12), new(-30, 0, 0), new(-120, 0, -10), new(105, 0, 0), new(-115, 0, 8), new(100, 0, 0)),
    };

    // Both knees fold at once, the hips dropping straight down over the feet.
    private static readonly GivingWay kneesFold = new(0.3f, new(0, 0.5f, 0.05f), new(20, 0, 0), new(-70, 0, 0), new(120, 0, 0), new(-70, 0, 0), new(120, 0, 0));

    // Down on the left knee, the right foot planted ahead.
    private static readonly GivingWay ontoLeftKnee = new(0.45f, new(-0.05f, 0.56f, 0), new(5, 0, 6), new(0, 0, 0), new(90, 0, 0), new(-80, 0, 0), new(85, 0, 0));

    /// <summary>How the legs give on the way down, for the falls whose legs go first (null: they go with the rest).</summary>
    private static GivingWay? Giving(FallKind kind) => kind switch
    {
        FallKind.CrumpleLeft or FallKind.CrumpleRight => kneesFold,
        FallKind.BuckleLeft => ontoLeftKnee,
        FallKind.BuckleRight => ontoLeftKnee.Mirrored(),
        _ => null,
    };

    /// <summary>How far from the feet the body reaches as it lies in a fall of <paramref name="kind"/>, metres (the wall checks look this far).</summary>
    public static float ReachOf(FallKind kind) => kind switch
    {
        FallKind.CrumpleLeft or FallKind.CrumpleRight => 1.0f,
        FallKind.BuckleLeft or FallKind.BuckleRight => 1.4f,
        _ => Reach,
    };

    /// <summary>
    /// The fall of <paramref name="kind"/> starting from the pose the body's nodes are in now. The
    /// lying pose is tried on the body first (<paramref name="body"/> posed in it), and the hips
    /// raised or lowered so that its lowest point rests on the ground under the feet.
    /// </summary>
    public static AnimationClip Clip(FallKind kind, Transform root, SkinnedMeshRenderer? body)
    {
        var end = Pose(kind);
        var restHips = end.Hips with { Y = end.Hips.Y + Lift(end, root, body) };
        var giving = Giving(kind);
        float buckle = Seconds * (giving?.At ?? 0.35f);
        var clip = new AnimationClip(CharacterClips.Death, Seconds, WrapMode.Once);
        var start = Node(root, HumanRig.Hips)?.LocalPosition ?? HumanRig.HipsPivot;
        var low = giving?.Hips ?? Vector3.Lerp(start, restHips, 0.25f) with { Y = start.Y * 0.7f };
        clip.Position(HumanRig.Hips, (0, start), (buckle, low), (Seconds * 0.8f, Vector3.Lerp(low, restHips, 0.85f)), (Seconds, restHips));
        foreach (var (path, euler, early) in Joints(end))
        {
            if (giving is { } g && GivenWay(g, path) is { } bent) Bend(clip, root, path, bent, euler, buckle);
            else Turn(clip, root, path, euler, early);
        }
        return clip;
    }

    /// <summary>The lying pose's nodes: path, rotation, and how far along it is when the knees have given.</summary>
    private static (string Path, Vector3 Euler, float Early)[] Joints(in LyingPose end) =>
    [
        (HumanRig.Hips, end.HipsEuler, 0.3f), (HumanRig.Torso, end.Torso, 0.5f), (HumanRig.Head, end.Head, 0.5f),
        (HumanRig.ArmLeft, end.ArmL, 0.6f), (HumanRig.ForearmLeft, end.ForearmL, 0.6f),
        (HumanRig.ArmRight, end.ArmR, 0.6f), (HumanRig.ForearmRight, end.ForearmR, 0.6f),
        (HumanRig.LegLeft, end.LegL, 0.5f), (HumanRig.ShinLeft, end.ShinL, 0.7f),
        (HumanRig.LegRight, end.LegR, 0.5f), (HumanRig.ShinRight, end.ShinR, 0.7f),
    ];

    /// <summary>How far to move the hips up so the lying body's lowest vertex touches the ground (the root's height).</summary>
    private static float Lift(in LyingPose end, Transform root, SkinnedMeshRenderer? body)
    {
        if (body?.sharedMesh is null) return 0;
        var joints = Joints(end);
        var saved = new (Transform? Node, Vector3 Position, Quaternion Rotation)[joints.Length];
        for (int i = 0; i < joints.Length; i++)
        {
            var node = Node(root, joints[i].Path);
            saved[i] = (node, node?.LocalPosition ?? default, node?.LocalRotation ?? Quaternion.Identity);
            if (node is null) continue;
            node.LocalRotation = EulerMath.FromEuler(joints[i].Euler);
            if (joints[i].Path == HumanRig.Hips) node.LocalPosition = end.Hips;
        }
        float lowest = float.PositiveInfinity;
        foreach (var v in body.DrawnMesh!.Vertices) lowest = MathF.Min(lowest, v.Y);
        foreach (var (node, position, rotation) in saved)
        {
            if (node is null) continue;
            node.LocalPosition = position;
            node.LocalRotation = rotation;
        }
        return float.IsFinite(lowest) ? -lowest : 0;
    }

    /// <summary>
    /// From the node's rotation now to its lying one; <paramref name="early"/> is how far along it
    /// is when the knees have given (limbs go slack sooner than the body topples).
    /// </summary>
    private static void Turn(AnimationClip clip, Transform root, string path, Vector3 endEuler, float early)
    {
        var now = Node(root, path)?.LocalRotation ?? Quaternion.Identity;
        var end = EulerMath.FromEuler(endEuler);
        clip.Rotation(path, (0, now), (Seconds * 0.35f, Quaternion.Slerp(now, end, early * 0.5f)), (Seconds * 0.8f, Quaternion.Slerp(now, end, 0.9f)), (Seconds, end));
    }

    /// <summary>The rotation <paramref name="giving"/> gives a node, if it is one of those that give first.</summary>
    private static Vector3? GivenWay(in GivingWay giving, string path) => path switch
    {
        HumanRig.Hips => giving.HipsEuler,
        HumanRig.LegLeft => giving.LegL,
        HumanRig.ShinLeft => giving.ShinL,
        HumanRig.LegRight => giving.LegR,
        HumanRig.ShinRight => giving.ShinR,
        _ => null,
    };

    /// <summary>From the node's rotation now to the one it gives way to by <paramref name="at"/> seconds, then on to its lying one.</summary>
    private static void Bend(AnimationClip clip, Transform root, string path, Vector3 givenEuler, Vector3 endEuler, float at)
    {
        var now = Node(root, path)?.LocalRotation ?? Quaternion.Identity;
        var given = EulerMath.FromEuler(givenEuler);
        var end = EulerMath.FromEuler(endEuler);
        clip.Rotation(path, (0, now), (at, given), (Seconds * 0.85f, Quaternion.Slerp(given, end, 0.85f)), (Seconds, end));
    }

    private static Transform? Node(Transform root, string path) => root.Find(path);
}
