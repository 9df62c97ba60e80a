using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A light: directional (the sun; it shines along its object's forward axis) or point (a lamp or a
/// muzzle flash, fading to nothing at <see cref="range"/>). Intensity multiplies the colour.
/// </summary>
public sealed class Light : Component
{
    public LightType type = LightType.Directional;
    public Color color = Color.White;
    public float intensity = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float range = 10f;

    /// <summary>The light's colour times its intensity, as the shader adds it.</summary>
    public Color Radiance => color * intensity;
}
