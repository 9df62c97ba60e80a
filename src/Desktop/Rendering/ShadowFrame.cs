using System.Numerics;

namespace Desktop.Rendering;

/// <summary>What the lit program needs to look a pixel up in the sun's shadow map: the sun's view and projection (raylib's layout) and one texel's size.</summary>
internal readonly record struct ShadowFrame(Matrix4x4 LightViewProjection, float Texel);
