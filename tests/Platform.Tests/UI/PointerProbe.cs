/*
 * Keeps the name of each pointer event in events and its data at the same index in data, so a test
 * can check the order and then look up a position. Both lists grow until a test clears them.
 */
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

/// <summary>Records the pointer events it receives, in order.</summary>
internal sealed class PointerProbe : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> events = new();
    public readonly List<PointerEventData> data = new();

    public void OnPointerDown(PointerEventData e) => Record("down", e);
    public void OnDrag(PointerEventData e) => Record("drag", e);
    public void OnPointerUp(PointerEventData e) => Record("up", e);
    public void OnPointerClick(PointerEventData e) => Record("click", e);

    private void Record(string what, PointerEventData e)
    {
        events.Add(what);
        data.Add(e);
    }
}
