using Platform.Core;

namespace PlayBench;

/// <summary>The game opened on one scenario, headless or in the window, one frame at a time.</summary>
internal interface IPlayer : IDisposable
{
    Engine Engine { get; }

    void Frame();
}
