using Platform.Core;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>
/// An environment's sky, fog, ambient light and sun, applied whenever the environment is shown,
/// so each mission has its own time of day and haze.
/// </summary>
public sealed class EnvironmentLook : Component
{
    public Color zenith = Color.FromBytes(60, 120, 205);
    public Color horizon = Color.FromBytes(240, 210, 178);
    public Color ground = Color.FromBytes(120, 112, 100);
    public float fogDensity = 0.0019f;
    public float exposure = 0.62f;
    public Light? sun;

    /// <summary>Metres the world must be drawn to whatever the quality (a long-range setting's targets); 0 for none.</summary>
    public float leastDrawDistance;

    protected override void OnEnable()
    {
        RenderSettings.SkyZenithColor = zenith;
        RenderSettings.FogColor = horizon;
        RenderSettings.GroundColor = ground;
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = fogDensity;
        RenderSettings.Exposure = exposure;
        RenderSettings.Sun = sun;
        RenderSettings.LeastDrawDistance = leastDrawDistance;
    }

    /// <summary>A look shown after another (a long-range setting beside the story's backdrop) applies itself again on its first frame.</summary>
    protected override void Start() => OnEnable();
}
