using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// The renderer kind of animated models. A mesh with bone weights and bind poses (a body) is
/// deformed on the processor to follow <see cref="bones"/>: what is drawn is a posed copy of
/// <see cref="sharedMesh"/> (and of its coarse stand-in) in this object's space, refreshed when a
/// bone has moved since the last pose. A mesh without weights (rifles with moving parts) is drawn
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

    public override Mesh? DrawnMesh => sharedMesh is { BoneWeights: not null, BindPoses: not null } ? Posed() : sharedMesh;

    private Mesh Posed()
    {
        var source = sharedMesh!;
        if (!ReferenceEquals(posedFor, source))
        {
            posedFor = source;
            detailed = new MeshSkinner(source);
            coarse = source.Coarse is { BoneWeights: not null } c ? new MeshSkinner(c) : null;
            detailed.Posed.Coarse = coarse?.Posed;
        }
        var root = Transform;
        int version = root.PlacementVersion;
        foreach (var bone in bones) version = unchecked(version * 31 + bone.PlacementVersion);
        if (detailed!.Pose(bones, root, version, withoutVertexColours)) coarse?.Pose(bones, root, version, withoutVertexColours);
        return detailed.Posed;
    }
}
