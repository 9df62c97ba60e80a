using Game.Combat.Rifle;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Scenes.Rig;

/// <summary>
/// The desktop's hands on the zoom slider: the wheel (or "ZoomIn" / "ZoomOut") steps the zoom in
/// (away from the player) and out, "Scope" (the right mouse button, the pad's left trigger) goes
/// into the scope at the last zoom used and out again. The slider
/// stays the one source of the zoom: its value is the field of view and its maximum means no zoom.
/// </summary>
public sealed class ZoomSliderControls : Component, IUpdatable
{
    /// <summary>The field of view the first step in goes to, degrees.</summary>
    public float firstZoomFieldOfView = 16f;

    /// <summary>Each wheel step multiplies the field of view by this (in) or divides by it (out).</summary>
    public float stepFactor = 0.72f;

    public Slider? slider;

    private float lastZoom;

    protected override void Awake() => slider ??= GetComponent<Slider>();

    public void Update()
    {
        if (slider == null || !slider.IsInteractable()) return;
        float wheel = Input.GetAxis(FirstPersonInput.ScrollAxis);
        if (wheel > 0) StepIn();
        else if (wheel < 0) StepOut();
        if (Input.GetButtonDown(ControlNames.Scope)) Toggle();
        if (Input.GetButtonDown(ControlNames.ZoomIn)) StepIn();
        if (Input.GetButtonDown(ControlNames.ZoomOut)) StepOut();
    }

    /// <summary>One step closer; from no zoom, straight to the first step.</summary>
    public void StepIn()
    {
        if (slider == null) return;
        SetZoom(IsZoomed ? slider.value * stepFactor : MathF.Min(firstZoomFieldOfView, slider.maxValue));
    }

    /// <summary>One step wider; past the first step, out of the scope.</summary>
    public void StepOut()
    {
        if (slider == null || !IsZoomed) return;
        float wider = slider.value / stepFactor;
        SetZoom(wider > firstZoomFieldOfView * 1.01f ? slider.maxValue : wider);
    }

    /// <summary>Into the scope at the last zoom used, or out of it.</summary>
    public void Toggle()
    {
        if (slider == null) return;
        if (IsZoomed) SetZoom(slider.maxValue);
        else SetZoom(lastZoom > 0 ? lastZoom : MathF.Min(firstZoomFieldOfView, slider.maxValue));
    }

    private bool IsZoomed => slider != null && slider.value < slider.maxValue;

    private void SetZoom(float fieldOfView)
    {
        slider!.value = fieldOfView;
        if (IsZoomed) lastZoom = slider.value;
    }
}
