namespace Platform.UI;

/// <summary>A component that is told when the left button goes down over it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
