using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Platform.Core;

/// <summary>
/// The components that take part in one kind of per-frame call, in stable order (object creation
/// order, then component order). Adds and removes made during a pass are applied at the next pass
/// boundary, so no component is skipped or called twice. Entries are the components themselves,
/// typed as the call's interface, so a pass walks one tight array.
/// </summary>
internal sealed class FramePass<T> where T : class
{
    private readonly List<T> items = new();
    private readonly List<T> pendingAdds = new();
    private int pendingRemovals;

    public int Count => items.Count;

    public void Add(Component owner)
    {
        if (owner is T target) pendingAdds.Add(target);
    }

    /// <summary>Destroyed components are swept out at the boundary.</summary>
    public void NoteRemoval(Component owner)
    {
        if (owner is T) pendingRemovals++;
    }

    /// <summary>The component behind an entry (every entry is one).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Component OwnerOf(T entry) => Unsafe.As<Component>(entry);

    /// <summary>Applies queued changes and returns the entries to call this pass.</summary>
    public ReadOnlySpan<T> Begin()
    {
        if (pendingRemovals > 0)
        {
            items.RemoveAll(static e => OwnerOf(e).IsDestroyed);
            pendingAdds.RemoveAll(static e => OwnerOf(e).IsDestroyed);
            pendingRemovals = 0;
        }
        if (pendingAdds.Count > 0)
        {
            foreach (var e in pendingAdds) InsertSorted(e);
            pendingAdds.Clear();
        }
        return CollectionsMarshal.AsSpan(items);
    }

    private void InsertSorted(T e)
    {
        long order = OwnerOf(e).Order;
        int lo = 0, hi = items.Count;
        if (hi == 0 || OwnerOf(items[hi - 1]).Order < order) { items.Add(e); return; }
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (OwnerOf(items[mid]).Order < order) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, e);
    }
}
