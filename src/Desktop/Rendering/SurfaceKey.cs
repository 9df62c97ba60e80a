using System.Numerics;

namespace Desktop.Rendering;

/// <summary>What a draw call needs to know of a material; equal keys can share one call.</summary>
internal readonly record struct SurfaceKey(Platform.Rendering.Color Color, Platform.Rendering.Texture2D? Texture, Vector2 Offset, Vector2 Scale, bool Unlit, float FogAmount)
{
    public static SurfaceKey Of(Platform.Rendering.Material? m) => m is null
        ? new SurfaceKey(Platform.Rendering.Color.White, null, Vector2.Zero, Vector2.One, false, 1f)
        : new SurfaceKey(m.Color, m.MainTexture, m.MainTextureOffset, m.MainTextureScale, m.Unlit, m.FogAmount);

    public bool IsTransparent => Color.A < 0.999f;
}
