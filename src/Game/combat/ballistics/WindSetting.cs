namespace Game.Combat.Ballistics;

/// <summary>
/// A mission's wind: its steady speed, the way it blows (degrees clockwise from the world's +Z
/// seen from above, toward which the air moves), and gusts that add up to <see cref="Gust"/> more
/// over a cycle of about <see cref="GustSeconds"/>.
/// </summary>
public readonly record struct WindSetting(float Speed, float TowardDegrees, float Gust = 0f, float GustSeconds = 9f)
{
    public static readonly WindSetting Calm = new(0f, 0f);

    /// <summary>The strongest the wind gets, metres per second.</summary>
    public float Strongest => Speed + Gust;
}
