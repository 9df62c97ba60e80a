using System.Numerics;
using Platform;

namespace Desktop.Rendering;

/// <summary>The sun, sky, ambient light, fog and nearby point lights of one frame, already in drawing space.</summary>
internal sealed class SceneLighting
{
    public const int MaxPointLights = 4;

    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 SkyZenith, SkyHorizon, SkyGround;
    public Vector3 AmbientSky, AmbientGround;
    public float FogDensity;
    public float Exposure;
    public int PointCount;
    public readonly Vector4[] PointPositionRange = new Vector4[MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[MaxPointLights];

    /// <summary>Reads the render settings and the scene's lights; the point lights nearest <paramref name="viewer"/> win.</summary>
    public void Gather(Vector3 viewer)
    {
        var sun = RenderSettings.FindSun();
        var direction = sun is not null ? sun.Transform.Forward : RenderSettings.DefaultSunDirection;
        SunDirection = Handedness.ToDrawing(Vector3.Normalize(direction));
        SunColor = sun is not null ? Convert.Rgb(sun.Radiance) : Convert.Rgb(RenderSettings.DefaultSunColor);
        SkyZenith = Convert.Rgb(RenderSettings.SkyZenithColor);
        SkyHorizon = Convert.Rgb(RenderSettings.FogColor);
        SkyGround = Convert.Rgb(RenderSettings.GroundColor);
        AmbientSky = Convert.Rgb(RenderSettings.AmbientSkyColor);
        AmbientGround = Convert.Rgb(RenderSettings.AmbientGroundColor);
        FogDensity = RenderSettings.Fog ? RenderSettings.FogDensity : 0f;
        Exposure = RenderSettings.Exposure;
        GatherPointLights(viewer);
    }

    private void GatherPointLights(Vector3 viewer)
    {
        var points = Component.FindObjectsOfType<Light>()
            .Where(l => l.Enabled && l.type == LightType.Point && l.intensity > 0)
            .OrderBy(l => Vector3.DistanceSquared(l.Transform.Position, viewer))
            .Take(MaxPointLights)
            .ToList();
        PointCount = points.Count;
        for (int i = 0; i < points.Count; i++)
        {
            var p = Handedness.ToDrawing(points[i].Transform.Position);
            PointPositionRange[i] = new Vector4(p, MathF.Max(points[i].range, 0.01f));
            PointColor[i] = Convert.Rgb(points[i].Radiance);
        }
    }
}
