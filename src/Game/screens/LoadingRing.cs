using Platform.Core;
using Platform.Timing;
using Platform.UI;

namespace Game.Screens;

/// <summary>
/// The loading meter's sign of life: while the load reports nothing (its fill still empty), a
/// short arc turns round the track; once progress comes in, the arc goes and the fill shows how
/// far the load has come. It turns in real time, so a stopped game still shows it.
/// </summary>
public sealed class LoadingRing : Component, IUpdatable
{
    public const float DegreesPerSecond = 300f;

    public Image? fill;
    public Image? turningArc;

    public void Update()
    {
        if (fill == null || turningArc == null) return;
        bool waiting = fill.fillAmount <= 0f;
        if (turningArc.GameObject.ActiveSelf != waiting) turningArc.GameObject.SetActive(waiting);
        if (waiting) turningArc.fillStartDegrees = (turningArc.fillStartDegrees + DegreesPerSecond * Time.UnscaledDeltaTime) % 360f;
    }

    /// <summary>Adds the turning arc over a radial meter's fill.</summary>
    public static LoadingRing AddTo(Image meterFill)
    {
        var meter = meterFill.GameObject.Transform.Parent!;
        var node = new GameObject("TurningArc", meter);
        node.AddComponent<UIRect>(r => r.Stretch());
        var arc = node.AddComponent<Image>(i =>
        {
            i.sprite = meterFill.sprite;
            i.color = meterFill.color.WithAlpha(0.85f);
            i.fillMethod = FillMethod.Radial360;
            i.fillAmount = 0.18f;
            i.raycastTarget = false;
        });
        return meter.GameObject.AddComponent<LoadingRing>(r =>
        {
            r.fill = meterFill;
            r.turningArc = arc;
        });
    }
}
