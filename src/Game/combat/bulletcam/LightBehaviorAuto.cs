using Platform.Core;
using Platform.Rendering;
using Platform.Timing;

namespace Game.Combat.BulletCam;

/// <summary>
/// A light whose intensity follows <see cref="LightCurve"/> over cycles of
/// <see cref="GraphScaleX"/> seconds of game time, the curve's value divided by
/// <see cref="GraphScaleY"/>: a muzzle flash's burst, a flickering lamp.
/// </summary>
public sealed class LightBehaviorAuto : Component, IUpdatable
{
    /// <summary>Intensity over one cycle, sampled from 0 to 1.</summary>
    public FloatCurve LightCurve = new(new CurveKey(0, 1), new CurveKey(1, 1));

    /// <summary>Seconds per cycle.</summary>
    public float GraphScaleX = 1f;

    /// <summary>Divides the curve's value.</summary>
    public float GraphScaleY = 1f;

    /// <summary>Game time at which the current cycle began.</summary>
    public float startTime;

    public Light? lightSource;

    protected override void OnEnable() => startTime = Time.GameTime;

    protected override void Start() => lightSource = GetComponent<Light>();

    public void Update()
    {
        float now = Time.GameTime;
        float t = now - startTime;
        // The next cycle starts now, but this frame still shows the end of the last one.
        if (t > GraphScaleX) startTime = now;
        if (lightSource != null) lightSource.intensity = LightCurve.Evaluate(t / GraphScaleX) / GraphScaleY;
    }
}
