using System.Globalization;

namespace Game.Session.Lifecycle;

/// <summary>
/// What the mission's loading screen shows for a scene load's progress: the meter's fill and a
/// whole percentage. A load reports at most 0.9 until the scene activates, so 0.9 reads as full.
/// </summary>
public static class LoadingProgress
{
    /// <summary>The progress an asynchronous load holds while its scene is ready to activate.</summary>
    public const float Ready = 0.9f;

    /// <summary>The meter's fill (0..1) for <paramref name="progress"/>.</summary>
    public static float Fill(float progress) => progress == Ready ? 1f : progress;

    /// <summary>The percentage truncated toward zero, with no blank before the sign: 0.5 reads "50%", 0.899 "89%", 0.9 "100%".</summary>
    public static string Text(float progress) =>
        ((int)(Fill(progress) * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
}
