using Platform.Core;
namespace Platform.UI;

/// <summary>A list of handlers for a widget event that carries the new value (a slider, a toggle, a field).</summary>
[NotCopied]
public sealed class UIEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> handler) => listeners.Add(handler);
    public void RemoveListener(Action<T> handler) => listeners.Remove(handler);
    public void RemoveAllListeners() => listeners.Clear();
    public void Invoke(T value) => listeners.Invoke(value, static (h, v) => h(v));
}
