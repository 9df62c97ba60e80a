namespace Platform.Rendering;

/// <summary>What a texture shows outside 0..1: itself again, or its edge texels.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
