using Platform.Core;

namespace EngineBench;

/// <summary>The trivial every-frame component both sides of the benchmark call.</summary>
internal sealed class Ticker : Component, IUpdatable
{
    public int count;
    public void Update() => count++;
}
