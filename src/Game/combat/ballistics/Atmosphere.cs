namespace Game.Combat.Ballistics;

/// <summary>
/// The air every shot flies through: the standard sea-level atmosphere (15 °C, 1013.25 hPa), the
/// one bullet makers quote their ballistic coefficients and trajectory tables for, and the one pull
/// of gravity.
/// </summary>
public static class Atmosphere
{
    /// <summary>Metres per second squared, downward.</summary>
    public const float Gravity = 9.81f;

    /// <summary>Kilograms per cubic metre.</summary>
    public const float AirDensity = 1.225f;

    /// <summary>Metres per second.</summary>
    public const float SpeedOfSound = 340.29f;

    /// <summary>Kilograms per square metre in one pound per square inch (ballistic coefficients are quoted in lb/in²).</summary>
    public const float KilogramsPerSquareMetrePerPsi = 703.0696f;

    /// <summary>
    /// The factor k in the drag's deceleration a = k · Cd(M) · v² for a bullet of G7 ballistic
    /// coefficient <paramref name="coefficient"/>: ρ·π / (8 · BC), the coefficient in kg/m²; 0 for no
    /// coefficient (a flight in vacuum).
    /// </summary>
    public static float DragFactor(float coefficient) =>
        coefficient > 0 ? AirDensity * MathF.PI / (8f * coefficient * KilogramsPerSquareMetrePerPsi) : 0f;
}
