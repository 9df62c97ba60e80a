using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/>, set by dragging along the track
/// or from code. The value is always clamped to the range (and rounded with
/// <see cref="wholeNumbers"/>); <see cref="onValueChanged"/> runs whenever it changes, also when code
/// sets it or a new range moves it. Set the range before the value. The slider places
/// <see cref="fillRect"/> (from the start to the value) and <see cref="handleRect"/> (centred at the
/// value, keeping its size) inside their parents by their anchors, so the backend draws them as
/// plain images.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float current;
    private bool whole;

    public UIRect? fillRect;
    public UIRect? handleRect;
    public SlideDirection direction = SlideDirection.LeftToRight;
    public readonly UIEvent<float> onValueChanged = new();

    public float minValue { get => min; set { min = value; Set(current, notify: true); } }
    public float maxValue { get => max; set { max = value; Set(current, notify: true); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(current, notify: true); } }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range (0 when the range is empty).</summary>
    public float normalizedValue
    {
        get => max == min ? 0f : Math.Clamp((current - min) / (max - min), 0f, 1f);
        set => this.value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);

    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected internal override void OnEnable() => ShowValue();

    private void FollowPointer(PointerEventData e)
    {
        if (!IsInteractable()) return;
        var area = SlideAxis.AreaOf(handleRect ?? fillRect, GameObject);
        normalizedValue = SlideAxis.Along(area, e.position, direction);
    }

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (v.Equals(current)) { ShowValue(); return; }
        current = v;
        ShowValue();
        if (notify) onValueChanged.Invoke(current);
    }

    private float Clamp(float v)
    {
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        return whole ? Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi)) : v;
    }

    private void ShowValue()
    {
        float n = normalizedValue;
        if (fillRect is not null) SlideAxis.Span(fillRect, 0, n, direction);
        if (handleRect is not null) SlideAxis.Point(handleRect, n, direction);
    }
}
