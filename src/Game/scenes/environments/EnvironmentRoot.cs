using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>Starts an environment: its root (built inactive), its look and its sun.</summary>
internal static class EnvironmentRoot
{
    public static EnvironmentKit Begin(string name, Sky sky)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        Light(root, sky);
        return new EnvironmentKit(root.Transform);
    }

    /// <summary>
    /// Gives <paramref name="root"/> the sky's sun and look; a setting that must be seen farther than
    /// its sky's haze allows thins the fog and asks for the world to be drawn that far.
    /// </summary>
    public static EnvironmentLook Light(GameObject root, Sky sky, float? fogDensity = null, float leastDrawDistance = 0)
    {
        var sunObject = new GameObject("Sun", root.Transform);
        sunObject.Transform.LookAt(sunObject.Transform.Position + Vector3.Normalize(sky.SunDirection));
        var sun = sunObject.AddComponent<Light>(l =>
        {
            l.type = LightType.Directional;
            l.color = sky.SunColor;
            l.intensity = 1;
        });
        return root.AddComponent<EnvironmentLook>(look =>
        {
            look.zenith = sky.Zenith;
            look.horizon = sky.Horizon;
            look.ground = sky.Ground;
            look.fogDensity = fogDensity ?? sky.FogDensity;
            look.exposure = sky.Exposure;
            look.sun = sun;
            look.leastDrawDistance = leastDrawDistance;
        });
    }
}
