namespace Platform.Rendering;

/// <summary>
/// How one vertex of a skinned mesh follows the bones: <see cref="Weight0"/> of bone
/// <see cref="Bone0"/>'s motion and the rest of <see cref="Bone1"/>'s. Two bones are enough for
/// a body whose joints bend like hinges and keep the skinning cheap on the processor.
/// </summary>
public readonly record struct BoneWeight(int Bone0, int Bone1, float Weight0)
{
    /// <summary>A vertex that moves with one bone alone.</summary>
    public static BoneWeight Rigid(int bone) => new(bone, bone, 1f);

    public float Weight1 => 1f - Weight0;
}
