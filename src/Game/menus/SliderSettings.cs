using Game.Options;
using Game.Save;
using Platform.Core;
using Platform.UI;

namespace Game.Menus;

/// <summary>
/// Prepares the play screen's zoom slider for the rifle chosen in the menus and tells the rifle
/// whether the slider asks for zoom. While zoomed the slider's value is the view's field of view,
/// so its maximum (the unzoomed view) means no zoom and its minimum is the rifle's strongest zoom.
/// Sits on the slider's own object; the slider's change handler is <see cref="OnChangeFunction"/>.
/// </summary>
public sealed class SliderSettings : Component
{
    /// <summary>The zoom slider; its own object's slider when left unset.</summary>
    public Slider? slider;

    /// <summary>True while the slider is away from its maximum.</summary>
    public bool shouldZoom;

    /// <summary>Narrowest field of view (degrees) of the rifles the slider knows; other rifles keep the authored minimum.</summary>
    public static float? MinimumFor(int selectedRifle) => selectedRifle switch
    {
        0 => 6,
        1 => 2,
        2 => 8,
        3 => 1,
        _ => null,
    };

    protected override void Awake() => slider ??= GetComponent<Slider>();

    // The zoom the play screen had when it went away (the bullet camera's film), to go back to.
    [NotCopied] private float? zoomBeforeHidden;

    protected override void OnEnable()
    {
        if (slider == null) return;
        if (MinimumFor(PlayerPrefsManager.GetCurrentlySelectedPlayer()) is float minimum) slider.minValue = minimum;
        if (zoomBeforeHidden is float zoom && GameOptions.Current.BackToScope) slider.value = zoom;
        zoomBeforeHidden = null;
    }

    /// <summary>Leaving the screen resets the zoom; with "back to the scope" on, the zoom in use is kept for the return.</summary>
    protected override void OnDisable()
    {
        zoomBeforeHidden = slider != null && slider.value != slider.maxValue ? slider.value : null;
        Reset();
    }

    /// <summary>Back to no zoom (also used while the rifle reloads).</summary>
    public void Reset()
    {
        if (slider != null) slider.value = slider.maxValue;
    }

    public void OnChangeFunction()
    {
        if (slider != null) shouldZoom = slider.value != slider.maxValue;
    }
}
