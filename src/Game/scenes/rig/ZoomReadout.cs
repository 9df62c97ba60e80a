using System.Globalization;
using Platform.Core;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>The zoom slider's read-out: the magnification its value gives over the unzoomed view ("8.5×"), or "1×".</summary>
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

    public void Update()
    {
        if (slider == null || label == null) return;
        float k = slider.value >= slider.maxValue ? 1f : Magnification(unzoomedFieldOfView, slider.value);
        label.text = Format(k);
    }
}
