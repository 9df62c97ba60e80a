namespace Platform.UI;

/// <summary>A component that is told when a press begins and ends on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
