using System.Numerics;
using Platform.Core;

namespace Game.Scenes.Bodies.Body;

/// <summary>
/// The bones of the skinned body, in the order its weights name them, with their rest
/// placement from the shared node layout (<see cref="HumanRig"/>): model space, feet at the root.
/// </summary>
public static class BodyBones
{
    public const int Hips = 0, Torso = 1, Head = 2, ArmL = 3, ForearmL = 4, ArmR = 5, ForearmR = 6, Pelvis = 7, LegL = 8, ShinL = 9, LegR = 10, ShinR = 11;

    public static readonly string[] Paths =
    [
        HumanRig.Hips, HumanRig.Torso, HumanRig.Head, HumanRig.ArmLeft, HumanRig.ForearmLeft, HumanRig.ArmRight, HumanRig.ForearmRight,
        HumanRig.Pelvis, HumanRig.LegLeft, HumanRig.ShinLeft, HumanRig.LegRight, HumanRig.ShinRight,
    ];

    public static int Count => Paths.Length;

    /// <summary>Where each bone's joint sits in the rest pose (every node unrotated).</summary>
    public static Vector3 RestPosition(int bone)
    {
        var hips = HumanRig.HipsPivot;
        var shoulder = hips + HumanRig.ShoulderPivot;
        var hip = hips + HumanRig.HipJoint;
        return bone switch
        {
            Hips or Torso or Pelvis => hips,
            Head => hips + HumanRig.NeckPivot,
            ArmL => Left(shoulder),
            ArmR => shoulder,
            ForearmL => Left(shoulder) + HumanRig.ElbowPivot,
            ForearmR => shoulder + HumanRig.ElbowPivot,
            LegL => Left(hip),
            LegR => hip,
            ShinL => Left(hip) + HumanRig.KneePivot,
            ShinR => hip + HumanRig.KneePivot,
            _ => throw new ArgumentOutOfRangeException(nameof(bone)),
        };
    }

    /// <summary>The inverted rest placements: model space into each bone's own.</summary>
    public static Matrix4x4[] BindPoses()
    {
        var poses = new Matrix4x4[Count];
        for (int b = 0; b < Count; b++) poses[b] = Matrix4x4.CreateTranslation(-RestPosition(b));
        return poses;
    }

    /// <summary>The bone nodes of a character built on the layout, in weight order.</summary>
    public static Transform[] Find(Transform root)
    {
        var bones = new Transform[Count];
        for (int b = 0; b < Count; b++)
            bones[b] = root.Find(Paths[b]) ?? throw new InvalidOperationException($"{root.Name} has no node {Paths[b]}.");
        return bones;
    }

    private static Vector3 Left(Vector3 v) => v with { X = -v.X };
}
