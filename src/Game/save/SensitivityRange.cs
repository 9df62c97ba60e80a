namespace Game.Save;

/// <summary>
/// The aiming sensitivity's range: the ends of the settings slider. A saved value is clamped into
/// it where it is read, since the store holds whatever was written: NaN or an infinity would stop
/// the world from being drawn, 1e30 flings the view at the first mouse move and 0 makes aiming
/// impossible.
/// </summary>
public static class SensitivityRange
{
    public const float Min = 1f;
    public const float Max = 10f;

    /// <summary><paramref name="value"/> within the slider's range; NaN, which has no place in it, is the first run's value.</summary>
    public static float Clamp(float value) =>
        float.IsNaN(value) ? FirstRunDefaults.DefaultSensitivity : Math.Clamp(value, Min, Max);
}
