using System.Buffers;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The handlers of one widget event. Invoking runs a copy of the list, so a handler may add or
/// remove handlers; a handler that throws is logged and the others still run. The copy is a
/// pooled array and the call takes its argument as state, so an event raised every few frames (a
/// health bar draining) allocates nothing.
/// </summary>
internal sealed class ListenerList<THandler> where THandler : Delegate
{
    private readonly List<THandler> handlers = new();

    public int Count => handlers.Count;

    public void Add(THandler handler) => handlers.Add(handler);
    public void Remove(THandler handler) => handlers.Remove(handler);
    public void Clear() => handlers.Clear();

    public void Invoke(Action<THandler> call) => Invoke(call, static (h, c) => c(h));

    public void Invoke<TState>(TState state, Action<THandler, TState> call)
    {
        int count = handlers.Count;
        if (count == 0) return;
        var copy = ArrayPool<THandler>.Shared.Rent(count);
        handlers.CopyTo(copy);
        try
        {
            for (int i = 0; i < count; i++)
            {
                try { call(copy[i], state); }
                catch (Exception e)
                {
                    if (Engine.HasCurrent) Engine.Current.Log.Error($"A user-interface handler ({copy[i].Method.Name}) failed: {e}");
                    else throw;
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            ArrayPool<THandler>.Shared.Return(copy);
        }
    }
}
