using Platform.Core;

namespace PlayBench;

/// <summary>A component that allocates a known number of bytes in its every-frame call once armed, so the meter is shown to see allocations made inside the engine's frame.</summary>
internal sealed class AllocationProbe : Component, IUpdatable
{
    public const int Bytes = 1000;
    private bool armed;
    private object? kept;

    public void Arm() => armed = true;

    public void Update()
    {
        if (!armed) return;
        armed = false;
        kept = new byte[Bytes];
        GC.KeepAlive(kept);
    }
}
