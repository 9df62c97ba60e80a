using Desktop;
using Game.Scenes;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace PlayBench;

/// <summary>The game in its window, run frame by frame exactly as the program runs it (engine, sound, world, interface, present), on an in-memory profile.</summary>
internal sealed class WindowPlayer : IPlayer
{
    private readonly GameSession session;

    public WindowPlayer(Scenario scenario)
    {
        Engine = new Engine(new EngineOptions { Log = new Log(), Store = KeyValueStore.InMemory() });
        session = new GameSession(new LaunchOptions { MaxFps = 0 }, Engine);   // allocation, not pacing, is measured: as fast as it goes
        scenario.Choose();
        session.Start(GameScenes.BuildList(), GameScenes.GameplayIndex);
    }

    public Engine Engine { get; }

    public void Frame() => session.RunOneFrame();

    public void Dispose() => session.Dispose();
}
