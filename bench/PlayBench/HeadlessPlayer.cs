using Game.Scenes;
using Platform.Core;
using Platform.Hosting;

namespace PlayBench;

/// <summary>The game with no window: the headless host's fixed 1/60 s frames.</summary>
internal sealed class HeadlessPlayer : IPlayer
{
    private readonly HeadlessHost host = new();

    public HeadlessPlayer(Scenario scenario)
    {
        host.Engine.Scenes.SetBuildList(GameScenes.BuildList());
        scenario.Choose();
        host.Engine.Scenes.LoadImmediately(GameScenes.GameplayIndex);
    }

    public Engine Engine => host.Engine;

    public void Frame() => host.RunFrame();

    public void Dispose() => host.Dispose();
}
