using System.Numerics;

namespace Game.Scenes.Bodies;

/// <summary>
/// Where a fallen body's nodes come to rest: the hips' place (local to the root, before they are
/// raised to touch the ground) and every joint's rotation, Euler degrees.
/// </summary>
internal readonly record struct LyingPose(Vector3 Hips, Vector3 HipsEuler, Vector3 Torso, Vector3 Head,
    Vector3 ArmL, Vector3 ForearmL, Vector3 ArmR, Vector3 ForearmR, Vector3 LegL, Vector3 ShinL, Vector3 LegR, Vector3 ShinR)
{
    /// <summary>The same pose seen in a mirror across the body's middle: left for right.</summary>
    public LyingPose Mirrored() => new(Hips with { X = -Hips.X }, Flip(HipsEuler), Flip(Torso), Flip(Head),
        Flip(ArmR), Flip(ForearmR), Flip(ArmL), Flip(ForearmL), Flip(LegR), Flip(ShinR), Flip(LegL), Flip(ShinL));

    // A turn about the body's side-to-side axis stays; those about the upright and the forward axes reverse.
    private static Vector3 Flip(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
