using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A scroll bar: <see cref="value"/> 0..1 is the scroll position (0 at the direction's start),
/// <see cref="size"/> 0..1 the part of the content in view (the handle's length). Dragging the handle
/// moves it by the pointer; pressing the track beside it centres it there. Changes, from the pointer
/// or from code, raise <see cref="onValueChanged"/>.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float current;
    private float handleSize = 0.2f;
    private float grabAlong;

    public UIRect? handleRect;
    public SlideDirection direction = SlideDirection.TopToBottom;
    public readonly UIEvent<float> onValueChanged = new();

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    public float size
    {
        get => handleSize;
        set { handleSize = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); ShowValue(); }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        var area = SlideAxis.AreaOf(handleRect, GameObject);
        float length = SlideAxis.Length(area, direction);
        float along = SlideAxis.Along(area, eventData.position, direction) * length;
        float handleStart = current * (1 - handleSize) * length, handleLength = handleSize * length;
        bool onHandle = along >= handleStart && along <= handleStart + handleLength;
        grabAlong = onHandle ? along - handleStart : handleLength * 0.5f;
        FollowPointer(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    protected internal override void OnEnable() => ShowValue();

    private void FollowPointer(PointerEventData e)
    {
        var area = SlideAxis.AreaOf(handleRect, GameObject);
        float length = SlideAxis.Length(area, direction);
        float travel = (1 - handleSize) * length;
        if (travel <= 0) return;
        value = (SlideAxis.Along(area, e.position, direction) * length - grabAlong) / travel;
    }

    private void Set(float input, bool notify)
    {
        float v = float.IsNaN(input) ? 0f : Math.Clamp(input, 0f, 1f);
        if (v.Equals(current)) return;
        current = v;
        ShowValue();
        if (notify) onValueChanged.Invoke(current);
    }

    private void ShowValue()
    {
        if (handleRect is null) return;
        float start = current * (1 - handleSize);
        SlideAxis.Span(handleRect, start, start + handleSize, direction);
    }
}
