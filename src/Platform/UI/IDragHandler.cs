namespace Platform.UI;

/// <summary>A component that is told when the pointer moves while a press that began on it is held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
