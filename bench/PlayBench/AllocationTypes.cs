using System.Diagnostics.Tracing;

namespace PlayBench;

/// <summary>With "--types": the runtime's allocation samples (about one per 100 KB allocated) by type, to find what a frame allocates.</summary>
internal sealed class AllocationTypes : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> seen = new();

    public bool On { get; set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        if (i < 0 || e.Payload?[i] is not string name) return;
        lock (seen) seen[name] = seen.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (seen)
            foreach (var (name, count) in seen.OrderByDescending(p => p.Value)) Console.WriteLine($"    sampled {count,4} x {name}");
    }
}
