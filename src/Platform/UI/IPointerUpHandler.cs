namespace Platform.UI;

/// <summary>A component that is told when a press that began on it ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
