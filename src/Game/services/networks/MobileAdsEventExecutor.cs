using Platform.Core;

namespace Game.Services.Networks;

/// <summary>Hands the first network's callbacks, which arrive on its own threads, to the engine's main thread.</summary>
[ProcessStatic]
public static class MobileAdsEventExecutor
{
    private static volatile Engine? mainThread;

    internal static void Bind(Engine engine) => mainThread = engine;

    /// <summary>Runs <paramref name="action"/> on the main thread during the next frame; from any thread.</summary>
    public static void ExecuteInUpdate(Action action) => mainThread?.RunOnMainThread(action);
}
