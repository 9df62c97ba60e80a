using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// The zoom slider's read-out: the magnification its value gives over the unzoomed view ("8.5×"),
/// or "1.0×", on a chip that rides beside the slider's handle. Formatted only when the shown
/// figure changes.
/// </summary>
public sealed class ZoomReadout : Component, IUpdatable
{
    public Slider? slider;
    public Text? label;

    /// <summary>The unzoomed field of view, degrees.</summary>
    public float unzoomedFieldOfView = 55f;

    /// <summary>How much larger things look at <paramref name="fieldOfView"/> than at <paramref name="unzoomed"/>.</summary>
    public static float Magnification(float unzoomed, float fieldOfView) =>
        MathF.Tan(unzoomed * MathF.PI / 360f) / MathF.Tan(Math.Max(fieldOfView, 0.01f) * MathF.PI / 360f);

    public static string Format(float magnification) =>
        (magnification < 9.95f ? magnification.ToString("0.0", CultureInfo.InvariantCulture) : magnification.ToString("0", CultureInfo.InvariantCulture)) + "×";

    /// <summary>Keyed by the magnification in tenths, as the read-out rounds it.</summary>
    private readonly ShownValue<int> shown = new(static tenths => Format(tenths / 10f));

    public void Update()
    {
        if (slider == null || label == null) return;
        float k = slider.value >= slider.maxValue ? 1f : Magnification(unzoomedFieldOfView, slider.value);
        label.text = shown.For(Tenths(k));
    }

    /// <summary>The magnification in tenths, rounded as "0.0" rounds it (whole numbers above 9.95 round the same way from tenths).</summary>
    private static int Tenths(float magnification) =>
        magnification < 9.95f ? (int)MathF.Round(magnification * 10, MidpointRounding.AwayFromZero) : (int)MathF.Round(magnification, MidpointRounding.AwayFromZero) * 10;
}
