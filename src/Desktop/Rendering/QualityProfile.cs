namespace Desktop.Rendering;

/// <summary>
/// What a graphics quality level turns on in the window. Low (0, the first run's level) keeps the
/// software renderer fast: the world is cut off a little past where the fog has swallowed it and
/// nothing is laid over the picture (people, cars and props keep their contact shadows). Medium (3)
/// draws farther, darkens the corners and casts the sun's shadows; high (5) draws as far as each
/// camera reaches and adds moving film grain.
/// </summary>
internal sealed record QualityProfile(float DrawDistanceMetres, float VignetteStrength, float GrainStrength, bool SunShadows = false)
{
    public static readonly QualityProfile Low = new(900, 0, 0);
    public static readonly QualityProfile Medium = new(1500, 0.55f, 0, SunShadows: true);
    public static readonly QualityProfile High = new(float.PositiveInfinity, 0.7f, 0.08f, SunShadows: true);

    /// <summary>The profile of a quality level; levels between the three offered ones take the one below.</summary>
    public static QualityProfile For(int level) => level switch
    {
        >= 5 => High,
        >= 3 => Medium,
        _ => Low,
    };
}
