using Platform.Core;
using Platform.Physics;

namespace Platform.Rendering;

/// <summary>
/// The renderer kind of animated models. A mesh with bone weights and bind poses (a body) is
/// deformed on the processor to follow <see cref="bones"/>: what is drawn is a posed copy of
/// <see cref="sharedMesh"/> (and of its coarse stand-in) in this object's space, refreshed when a
/// bone has moved since the last pose, and only for the level of detail that is drawn: the
/// renderer culls and sizes a body by <see cref="Renderer.DrawnBounds"/>, found from the bones, so
/// a crowd out of view costs no posing. A mesh without weights (rifles with moving parts) is drawn
/// rigidly at this object.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? sharedMesh;

    /// <summary>The node the model hangs from (kept for game code that reads it).</summary>
    public Transform? rootBone;

    /// <summary>The bones, in the order the mesh's weights and bind poses name them.</summary>
    public Transform[] bones = [];

    /// <summary>Draws the posed copy without its vertex colours, so a material's colour alone shows (a marked target).</summary>
    public bool withoutVertexColours;

    [NotCopied] private MeshSkinner? detailed;
    [NotCopied] private MeshSkinner? coarse;
    [NotCopied] private Mesh? posedFor;

    private bool IsSkinned => sharedMesh is { BoneWeights: not null, BindPoses: not null };

    public override Mesh? DrawnMesh => IsSkinned ? Posed(coarseWanted: false) : sharedMesh;

    protected override bool HasMesh => sharedMesh is not null;

    public override Bounds DrawnBounds => IsSkinned ? Skinners().PoseBounds(bones, Transform, PoseVersion()) : sharedMesh?.Bounds ?? default;

    public override Mesh? DrawnMeshAt(bool coarse) => IsSkinned ? Posed(coarse) : base.DrawnMeshAt(coarse);

    private MeshSkinner Skinners()
    {
        var source = sharedMesh!;
        if (!ReferenceEquals(posedFor, source))
        {
            posedFor = source;
            detailed = new MeshSkinner(source);
            coarse = source.Coarse is { BoneWeights: not null } c ? new MeshSkinner(c) : null;
            detailed.Posed.Coarse = coarse?.Posed;
        }
        return detailed!;
    }

    /// <summary>The posed copy wanted, posed now if a bone moved since it was last posed; the other level of detail waits until it is drawn.</summary>
    private Mesh Posed(bool coarseWanted)
    {
        var skinner = Skinners();
        if (coarseWanted && coarse is not null) skinner = coarse;
        skinner.Pose(bones, Transform, PoseVersion(), withoutVertexColours);
        return skinner.Posed;
    }

    /// <summary>Changes whenever the root or a bone is placed anew.</summary>
    private int PoseVersion()
    {
        int version = Transform.PlacementVersion;
        foreach (var bone in bones) version = unchecked(version * 31 + bone.PlacementVersion);
        return version;
    }
}
