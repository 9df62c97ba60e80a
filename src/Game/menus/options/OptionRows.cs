using System.Globalization;
using Game.Options;

namespace Game.Menus.Options;

/// <summary>
/// The options the screen offers, each stepped through its values by a click, the last value
/// leading back to the first.
/// </summary>
public static class OptionRows
{
    /// <summary>Scoped sensitivity steps, as shares of the usual look speed.</summary>
    public static readonly float[] ScopedSteps = [0.25f, 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f];

    public static readonly IReadOnlyList<OptionRow> All =
    [
        new("ScopedSensitivity", "SCOPED SENSITIVITY", o => Percent(o.ScopedSensitivity), o => o.ScopedSensitivity = NextStep(o.ScopedSensitivity)),
        new("InvertY", "INVERT Y", o => o.InvertY switch { InvertLook.ScopedOnly => "SCOPE ONLY", InvertLook.Always => "ALWAYS", _ => "OFF" }, o => o.InvertY = Next(o.InvertY)),
        new("MouseMotion", "MOUSE MOTION", o => o.SmoothMouse ? "SMOOTHED" : "RAW", o => o.SmoothMouse = !o.SmoothMouse),
        new("BulletCamera", "BULLET CAMERA", o => o.BulletCamera switch { BulletCameraMode.LastShotOnly => "LAST SHOT", BulletCameraMode.Never => "NEVER", _ => "ALWAYS" }, o => o.BulletCamera = Next(o.BulletCamera)),
        new("BackToScope", "BACK TO THE SCOPE", o => o.BackToScope ? "ON" : "OFF", o => o.BackToScope = !o.BackToScope),
        new("Motion", "CAMERA MOTION", o => o.Motion.ToString().ToUpperInvariant(), o => o.Motion = Next(o.Motion)),
        new("Markers", "MARKER COLOUR", o => o.Markers == MarkerPalette.ColourBlindSafe ? "COLOUR-BLIND SAFE" : "STANDARD", o => o.Markers = Next(o.Markers)),
        new("Assist", "ASSIST LEVEL", o => AssistRules.Caption(o.Assist), o => o.Assist = Next(o.Assist)),
        new("SpotterInset", "SPOTTER INSET", o => o.SpotterInset ? "ON" : "OFF", o => o.SpotterInset = !o.SpotterInset),
        new("FrameRate", "FRAME RATE", o => FrameRateCaption(o.FrameRate), o => o.FrameRate = Next(o.FrameRate)),
        new("VSync", "VSYNC", o => o.VSync ? "ON" : "OFF", o => o.VSync = !o.VSync),
        // The ad networks are set up once at start-up, so the change takes effect at the next one.
        new("TestAds", "TEST ADS (NEXT START)", o => o.TestAds ? "ON" : "OFF", o => o.TestAds = !o.TestAds),
    ];

    public static T Next<T>(T value) where T : struct, Enum => NextIn(Enum.GetValues<T>(), value);

    /// <summary>The value after <paramref name="value"/> in <paramref name="values"/>; the first for the last or for one not in the list.</summary>
    public static T NextIn<T>(T[] values, T value)
    {
        int at = Array.IndexOf(values, value);
        return values[(at + 1) % values.Length];
    }

    /// <summary>The next scoped step above the value, or the smallest after the largest.</summary>
    private static float NextStep(float value)
    {
        foreach (var step in ScopedSteps)
            if (step > value + 0.001f) return step;
        return ScopedSteps[0];
    }

    private static string FrameRateCaption(FrameRateLimit limit) => limit switch
    {
        FrameRateLimit.Display => "DISPLAY",
        FrameRateLimit.Unlimited => "UNLIMITED",
        _ => FrameRateTarget.Of(limit, 0).ToString(CultureInfo.InvariantCulture),
    };

    private static string Percent(float share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
