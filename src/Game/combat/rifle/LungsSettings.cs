using Game.Combat.Kit;
using Platform.Core;
using Platform.Timing;
using Platform.UI;

namespace Game.Combat.Rifle;

/// <summary>
/// Breath holding with a limit. <see cref="OffNoise"/> holds the breath (the scope steadies) and
/// shows the lungs gauge, which drains by <see cref="speed"/> per second of game time;
/// <see cref="OnNoise"/> breathes again, refills the gauge and hides it. An empty gauge breathes
/// on its own, so the scope cannot be held still forever. Slow motion lengthens the hold, as it
/// is measured in game time.
/// </summary>
public sealed class LungsSettings : Component, IUpdatable
{
    /// <summary>The gauge drained per second of a hold, in whole gauges: 0.25 holds for four seconds.</summary>
    public const float DefaultDrainPerSecond = 0.25f;

    public FirstPersonController? FPSmotor;
    public Image? lungsImage;
    /// <summary>Gauge drained per second of game time.</summary>
    public float speed = DefaultDrainPerSecond;
    /// <summary>Breath is being held.</summary>
    public bool startCounting;

    /// <summary>What is left of the breath, 0..1; kept here so a gauge missing from the screen still ends a hold.</summary>
    public float Fill { get; private set; } = 1;

    protected override void Start()
    {
        FPSmotor ??= FindObjectOfType<FirstPersonController>();
        OnNoise();
    }

    /// <summary>Breathes: the scope sways again; the gauge is full and hidden.</summary>
    public void OnNoise()
    {
        // Breathing ends the count too: a released hold must not go on draining behind a hidden gauge.
        startCounting = false;
        if (FPSmotor != null) FPSmotor.BreathHoldTarget = 1;
        SetFill(1);
        lungsImage?.GameObject.SetActive(false);
    }

    /// <summary>Holds the breath: the scope steadies while the gauge drains from where it stands.</summary>
    public void OffNoise()
    {
        if (FPSmotor != null) FPSmotor.BreathHoldTarget = 0;
        lungsImage?.GameObject.SetActive(true);
        startCounting = true;
    }

    public void Update()
    {
        if (!startCounting) return;
        SetFill(Fill - Time.DeltaTime * speed);
        if (Fill == 0) OnNoise();
    }

    private void SetFill(float value)
    {
        Fill = Math.Clamp(value, 0, 1);
        if (lungsImage != null) lungsImage.fillAmount = Fill;
    }

    protected override void OnDisable() => OnNoise();
}
