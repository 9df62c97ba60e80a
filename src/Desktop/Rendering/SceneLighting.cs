using System.Numerics;
using Platform.Physics;
using Platform.Rendering;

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

    private readonly Vector4[] reach = new Vector4[MaxPointLights]; // model-space position and range of each gathered light
    private readonly Light?[] nearest = new Light?[MaxPointLights];
    private readonly float[] nearestDistance = new float[MaxPointLights];

    /// <summary>Reads the render settings and the scene's lights; the point lights nearest <paramref name="viewer"/> win.</summary>
    public void Gather(SceneCensus scene, Vector3 viewer)
    {
        var sun = scene.FindSun();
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
        GatherPointLights(scene.Lights, viewer);
    }

    /// <summary>Keeps the nearest few in a small sorted array; equally near lights keep the scene's order.</summary>
    private void GatherPointLights(IReadOnlyList<Light> lights, Vector3 viewer)
    {
        PointCount = 0;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.type != LightType.Point || l.intensity <= 0) continue;
            Keep(l, Vector3.DistanceSquared(l.Transform.Position, viewer));
        }
        for (int i = 0; i < PointCount; i++)
        {
            var light = nearest[i]!;
            float range = MathF.Max(light.range, 0.01f);
            reach[i] = new Vector4(light.Transform.Position, range);
            PointPositionRange[i] = new Vector4(Handedness.ToDrawing(light.Transform.Position), range);
            PointColor[i] = Convert.Rgb(light.Radiance);
            nearest[i] = null;
        }
    }

    private void Keep(Light light, float distance)
    {
        int at = PointCount;
        while (at > 0 && nearestDistance[at - 1] > distance) at--;
        if (at >= MaxPointLights) return;
        int last = Math.Min(PointCount, MaxPointLights - 1);
        for (int k = last; k > at; k--)
        {
            nearest[k] = nearest[k - 1];
            nearestDistance[k] = nearestDistance[k - 1];
        }
        nearest[at] = light;
        nearestDistance[at] = distance;
        if (PointCount < MaxPointLights) PointCount++;
    }

    /// <summary>True when a gathered point light reaches into the box; past its range a light adds nothing at all.</summary>
    public bool PointLightsReach(in Bounds box)
    {
        for (int i = 0; i < PointCount; i++)
        {
            var centre = new Vector3(reach[i].X, reach[i].Y, reach[i].Z);
            var closest = Vector3.Clamp(centre, box.Min, box.Max);
            if (Vector3.DistanceSquared(closest, centre) < reach[i].W * reach[i].W) return true;
        }
        return false;
    }

    public bool PointLightsReach(in BoundingSphere sphere)
    {
        for (int i = 0; i < PointCount; i++)
        {
            float within = reach[i].W + sphere.Radius;
            if (Vector3.DistanceSquared(new Vector3(reach[i].X, reach[i].Y, reach[i].Z), sphere.Centre) < within * within) return true;
        }
        return false;
    }
}
