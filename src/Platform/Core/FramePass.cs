namespace Platform;

/// <summary>
/// The components that take part in one kind of per-frame call, in stable order (object creation
/// order, then component order). Adds and removes made during a pass are applied at the next pass
/// boundary, so no component is skipped or called twice.
/// </summary>
internal sealed class FramePass<T> where T : class
{
    internal readonly struct Entry(Component owner, T target)
    {
        public readonly Component Owner = owner;
        public readonly T Target = target;
    }

    private readonly List<Entry> items = new();
    private readonly List<Entry> pendingAdds = new();
    private int pendingRemovals;

    public int Count => items.Count;

    public void Add(Component owner)
    {
        if (owner is T target) pendingAdds.Add(new Entry(owner, target));
    }

    /// <summary>Destroyed components are swept out at the boundary.</summary>
    public void NoteRemoval(Component owner)
    {
        if (owner is T) pendingRemovals++;
    }

    /// <summary>Applies queued changes and returns the entries to call this pass.</summary>
    public List<Entry> Begin()
    {
        if (pendingRemovals > 0)
        {
            items.RemoveAll(e => e.Owner.IsDestroyed);
            pendingAdds.RemoveAll(e => e.Owner.IsDestroyed);
            pendingRemovals = 0;
        }
        if (pendingAdds.Count > 0)
        {
            foreach (var e in pendingAdds) InsertSorted(e);
            pendingAdds.Clear();
        }
        return items;
    }

    private void InsertSorted(Entry e)
    {
        int lo = 0, hi = items.Count;
        if (hi > 0 && items[hi - 1].Owner.Order < e.Owner.Order) { items.Add(e); return; }
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (items[mid].Owner.Order < e.Owner.Order) lo = mid + 1; else hi = mid;
        }
        items.Insert(lo, e);
    }
}
