using Platform.Core;
namespace Platform.UI;

/// <summary>
/// A list of handlers for a widget event without a value (a button's click). Copies of a widget
/// (Instantiate) start with an empty list: a handler wired to the original would act on the original.
/// </summary>
[NotCopied]
public sealed class UIEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action handler) => listeners.Add(handler);
    public void RemoveListener(Action handler) => listeners.Remove(handler);
    public void RemoveAllListeners() => listeners.Clear();
    public void Invoke() => listeners.Invoke(static h => h());
}
