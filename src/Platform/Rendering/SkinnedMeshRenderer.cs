using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// The renderer kind of animated models (rifles with moving parts, characters). Our models move by
/// their child objects, not by vertex weights, so it draws <see cref="sharedMesh"/> rigidly at its
/// object; game code that looks for "a mesh renderer, else a skinned one" finds it.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? sharedMesh;

    /// <summary>The node the model hangs from (kept for game code that reads it).</summary>
    public Transform? rootBone;

    public override Mesh? DrawnMesh => sharedMesh;
}
