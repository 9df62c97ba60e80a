namespace PlayBench;

/// <summary>
/// Measures the bytes allocated by every thread and the gen-0 collections over a run of frames,
/// and which frames allocated most on the game's own thread.
/// </summary>
internal sealed class FrameMeter
{
    private readonly long[] perFrame;
    private int count;
    private long totalBefore;
    private int collectionsBefore;

    public FrameMeter(int frames) => perFrame = new long[frames];

    public long TotalBytes { get; private set; }
    public int Gen0Collections { get; private set; }
    public int Frames => count;

    public void Begin()
    {
        // A collection owed to the warm-up's garbage would otherwise land in the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        count = 0;
        collectionsBefore = GC.CollectionCount(0);
        totalBefore = GC.GetTotalAllocatedBytes(precise: true);
    }

    /// <summary>Runs one frame and keeps what this thread allocated in it.</summary>
    public void Frame(Action frame)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        frame();
        perFrame[count++] = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void End()
    {
        TotalBytes = GC.GetTotalAllocatedBytes(precise: true) - totalBefore;
        Gen0Collections = GC.CollectionCount(0) - collectionsBefore;
    }

    /// <summary>The bytes this thread allocated in frame <paramref name="i"/>.</summary>
    public long BytesOf(int i) => perFrame[i];

    /// <summary>How many frames allocated anything on this thread.</summary>
    public int FramesThatAllocated()
    {
        int n = 0;
        for (int i = 0; i < count; i++) if (perFrame[i] > 0) n++;
        return n;
    }

    /// <summary>The frames that allocated most, largest first.</summary>
    public IEnumerable<(int Frame, long Bytes)> Largest(int n) =>
        Enumerable.Range(0, count).Where(i => perFrame[i] > 0).OrderByDescending(i => perFrame[i]).Take(n).Select(i => (i, perFrame[i]));
}
