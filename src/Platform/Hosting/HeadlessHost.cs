using Platform.Core;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// A fresh engine with no window, for tests and tools: scripted input, a fixed screen, an
/// in-memory store unless a data folder is given, a seeded random source and a settable clock.
/// Disposing it flushes the store and resets every game static, so tests never leak into each other.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameSeconds = 1f / 60f;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        var log = new Log();
        Engine = new Engine(new EngineOptions
        {
            Seed = options.Seed,
            Log = log,
            Store = options.DataFolder is null ? KeyValueStore.InMemory() : KeyValueStore.Open(options.DataFolder, log),
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });
        Engine.Input.Source = Input;
        if (options.Scenes is { Count: > 0 } scenes)
        {
            Engine.Scenes.SetBuildList(scenes);
            Engine.Scenes.LoadImmediately(0);
        }
    }

    public Engine Engine { get; }
    public ScriptedInput Input { get; } = new();
    public Log Log => Engine.Log;

    public void RunFrame(float realSeconds = DefaultFrameSeconds) => Engine.Frame(realSeconds);

    public void RunFrames(int count, float realSeconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < count; i++) Engine.Frame(realSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunRealSeconds(float seconds, float frameSeconds = DefaultFrameSeconds)
    {
        int frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        RunFrames(frames, frameSeconds);
    }

    /// <summary>Runs frames until game time has advanced by <paramref name="seconds"/> (bounded, in case time is stopped).</summary>
    public void RunGameSeconds(float seconds, float frameSeconds = DefaultFrameSeconds, int maxFrames = 100_000)
    {
        double target = Engine.Clock.GameTimeExact + seconds - 1e-6;
        for (int i = 0; i < maxFrames && Engine.Clock.GameTimeExact < target; i++) Engine.Frame(frameSeconds);
    }

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float frameSeconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.Frame(frameSeconds);
        }
        return condition();
    }

    public void LoadScene(string name)
    {
        Engine.Scenes.Load(name);
        RunFrame();
    }

    public void Dispose() => Engine.Dispose();
}
