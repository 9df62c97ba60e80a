using Platform.Core;
using Platform.Rendering;

namespace Game.Combat.FollowCam;

/// <summary>What the follow camera may know of a target: the renderer whose bounding box gives its size.</summary>
public sealed class ObjectProperties : Component
{
    public Renderer? targetRenderer;

    /// <summary>The height (vertical size) of the renderer's bounding box, metres; null without a renderer.</summary>
    public float? Height => targetRenderer != null ? targetRenderer.bounds.Size.Y : null;
}
