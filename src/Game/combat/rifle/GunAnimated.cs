using Game.Menus;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Game.Combat.Rifle;

/// <summary>
/// The rifle as the play screen wires it: the same cycle as <see cref="Gun"/>, shown through an
/// animator (triggers "Bolt", "Reload" and "Shoot"), zoomed by the play screen's slider (its value
/// is the field of view; at its maximum there is no zoom), with the scope and noise overlays
/// shown while zoomed. The scope's wander is left to breath control.
/// </summary>
public sealed class GunAnimated : Gun
{
    public Animator? animator;

    /// <summary>The play screen's zoom slider.</summary>
    public Slider? zoomSlider;

    /// <summary>The scope overlay, shown while zoomed.</summary>
    public GameObject? scope;

    /// <summary>The noise overlay, shown while zoomed.</summary>
    public GameObject? noise;

    /// <summary>The zoom slider's settings, reset to no zoom while reloading.</summary>
    public SliderSettings? sliderSettings;

    [NotCopied] private AnimatorRifleAnimation? animatorAnimation;

    /// <summary>Takes the animator and the play screen's overlays and slider (in place of the clip component).</summary>
    protected override void Start()
    {
        animator ??= GetComponent<Animator>();
        var overlays = PlayerUIManager.instance;
        if (overlays == null) return;
        scope = overlays.scope;
        noise = overlays.noise;
        zoomSlider = overlays.slider;
        sliderSettings = zoomSlider != null ? zoomSlider.GetComponent<SliderSettings>() : null;
    }

    public override void UpdateGun()
    {
        ShowGunUnlessZoomed();
        if (animator == null || !Active) return;
        if (animatorAnimation == null || !animatorAnimation.Drives(animator)) animatorAnimation = new AnimatorRifleAnimation(this, animator);
        StepCycle(animatorAnimation);
        ApplyLookSensitivity();
        ZoomBySlider();
        KeepSoundPitch();
    }

    public override void ShootAnimation()
    {
        if (animator != null) animator.SetTrigger(AnimatorRifleTriggers.Shoot);
    }

    private void ZoomBySlider()
    {
        if (!Zooming)
        {
            scope?.SetActive(false);
            noise?.SetActive(false);
            EaseFieldOfView(fovTemp);
            return;
        }
        scope?.SetActive(true);
        noise?.SetActive(true);
        if (zoomSlider == null) return;
        if (NormalCamera != null) NormalCamera.fieldOfView = zoomSlider.value;
        MouseSensitiveZoom = RifleSway.ZoomedSensitivity(MouseSensitive, zoomSlider.value);
    }
}
