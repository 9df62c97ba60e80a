namespace Platform;

/// <summary>
/// A light: directional (the sun; it shines along its object's forward axis) or point (a lamp or a
/// muzzle flash, fading to nothing at <see cref="Range"/>). Intensity multiplies the colour.
/// </summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>The light's colour times its intensity, as the shader adds it.</summary>
    public Color Radiance => Color * Intensity;
}
