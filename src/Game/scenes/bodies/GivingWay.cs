using System.Numerics;

namespace Game.Scenes.Bodies;

/// <summary>
/// How the legs give before a body goes over, reached <see cref="At"/> of the way through the
/// fall: the hips' place (local to the root) and rotation, and the legs' rotations (Euler
/// degrees). A leg hit puts the body on the struck knee first; a head shot folds both knees at once.
/// </summary>
internal readonly record struct GivingWay(float At, Vector3 Hips, Vector3 HipsEuler, Vector3 LegL, Vector3 ShinL, Vector3 LegR, Vector3 ShinR)
{
    public GivingWay Mirrored() => new(At, Hips with { X = -Hips.X }, Flip(HipsEuler), Flip(LegR), Flip(ShinR), Flip(LegL), Flip(ShinL));

    private static Vector3 Flip(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
