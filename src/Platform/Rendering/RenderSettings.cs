using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// The look of the world that no single object owns: the sky (zenith down to a hazy horizon), the
/// distance fog (whose colour is the horizon, so far things melt into the sky), the ambient light
/// from sky and ground, and the sun. Set by scenes; put back to these defaults with each host.
/// </summary>
[ProcessStatic]
public static class RenderSettings
{
    /// <summary>Colour of the sky straight up.</summary>
    public static Color SkyZenithColor = Color.FromBytes(60, 120, 205);

    /// <summary>Colour of the haze at the horizon, which is also the fog's colour.</summary>
    public static Color FogColor = Color.FromBytes(240, 210, 178);

    /// <summary>Below the horizon (seen past the edge of the ground).</summary>
    public static Color GroundColor = Color.FromBytes(120, 112, 100);

    public static bool Fog = true;

    /// <summary>Fog as 1 − exp(−(distance × density)²): 0.0019 gives 8 % at 150 m and 73 % at 600 m.</summary>
    public static float FogDensity = 0.0019f;

    /// <summary>
    /// Metres the world is drawn to at the least, whatever the graphics quality cuts it off at: a
    /// scene whose targets stand farther than the low quality's reach sets it (0: no such need).
    /// </summary>
    public static float LeastDrawDistance;

    /// <summary>Ambient light from above and from below; a normal between them blends the two.</summary>
    public static Color AmbientSkyColor = new(0.33f * 0.85f, 0.38f * 0.85f, 0.47f * 0.85f);
    public static Color AmbientGroundColor = new(0.30f * 0.45f, 0.26f * 0.45f, 0.22f * 0.45f);

    /// <summary>Scale of the picture before tone mapping.</summary>
    public static float Exposure = 0.62f;

    /// <summary>The sun; when unset, the first enabled directional light of the scene, else <see cref="DefaultSunDirection"/>.</summary>
    public static Light? Sun;

    /// <summary>Where the light travels when there is no sun in the scene: low from behind the left shoulder.</summary>
    public static Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.55f, -0.30f, 0.78f));
    public static Color DefaultSunColor = new(1.0f * 3.1f, 0.76f * 3.1f, 0.52f * 3.1f);

    /// <summary>The directional light that lights the scene now, if any.</summary>
    public static Light? FindSun()
    {
        if (Sun is { } s && s.IsActiveAndEnabled && s.type == LightType.Directional) return s;
        foreach (var light in Component.FindObjectsOfType<Light>())
            if (light.Enabled && light.type == LightType.Directional) return light;
        return null;
    }
}
