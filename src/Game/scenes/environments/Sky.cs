using System.Numerics;
using Platform.Rendering;

namespace Game.Scenes.Environments;

/// <summary>A time of day: sky, haze, ambient ground tone, fog and the sun's direction and colour.</summary>
internal sealed record Sky(Color Zenith, Color Horizon, Color Ground, float FogDensity, Vector3 SunDirection, Color SunColor, float Exposure = 0.62f)
{
    /// <summary>Late afternoon: warm haze and a low sun from behind the left shoulder.</summary>
    public static readonly Sky Afternoon = new(Color.FromBytes(58, 118, 204), Color.FromBytes(240, 210, 178), Color.FromBytes(120, 112, 100),
        0.0019f, new Vector3(0.55f, -0.30f, 0.78f), new Color(3.1f, 2.36f, 1.61f));

    /// <summary>Morning: cooler, clearer air, sun from the right.</summary>
    public static readonly Sky Morning = new(Color.FromBytes(70, 130, 210), Color.FromBytes(214, 222, 228), Color.FromBytes(110, 112, 108),
        0.0016f, new Vector3(-0.6f, -0.38f, 0.7f), new Color(2.8f, 2.6f, 2.3f), 0.6f);

    /// <summary>Golden hour: very low sun, long shadows, orange haze.</summary>
    public static readonly Sky Golden = new(Color.FromBytes(52, 92, 170), Color.FromBytes(248, 188, 140), Color.FromBytes(118, 98, 84),
        0.0022f, new Vector3(0.7f, -0.2f, 0.68f), new Color(3.3f, 2.1f, 1.2f), 0.64f);

    /// <summary>Desert noon haze: pale sky, bright sand light.</summary>
    public static readonly Sky Desert = new(Color.FromBytes(84, 140, 210), Color.FromBytes(238, 218, 184), Color.FromBytes(160, 136, 104),
        0.0021f, new Vector3(0.3f, -0.55f, 0.78f), new Color(3.2f, 2.8f, 2.2f), 0.56f);

    /// <summary>Sea air: blue-grey haze over water.</summary>
    public static readonly Sky Coast = new(Color.FromBytes(64, 124, 196), Color.FromBytes(206, 214, 218), Color.FromBytes(96, 104, 110),
        0.0018f, new Vector3(-0.5f, -0.32f, 0.8f), new Color(3.0f, 2.5f, 1.9f), 0.6f);
}
