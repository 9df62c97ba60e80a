using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The handlers of one widget event. Invoking runs a copy of the list, so a handler may add or
/// remove handlers; a handler that throws is logged and the others still run.
/// </summary>
internal sealed class ListenerList<THandler> where THandler : Delegate
{
    private readonly List<THandler> handlers = new();

    public int Count => handlers.Count;

    public void Add(THandler handler) => handlers.Add(handler);
    public void Remove(THandler handler) => handlers.Remove(handler);
    public void Clear() => handlers.Clear();

    public void Invoke(Action<THandler> call)
    {
        if (handlers.Count == 0) return;
        foreach (var h in handlers.ToArray())
        {
            try { call(h); }
            catch (Exception e)
            {
                if (Engine.HasCurrent) Engine.Current.Log.Error($"A user-interface handler ({h.Method.Name}) failed: {e}");
                else throw;
            }
        }
    }
}
