using Platform.Rendering;

namespace Platform.UI;

/// <summary>Shows what a camera drew into a <see cref="RenderTexture"/>, stretched over its rectangle and tinted by <see cref="Graphic.color"/>.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? texture;
}
