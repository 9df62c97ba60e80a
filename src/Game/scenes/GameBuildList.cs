using Platform.Scenes;

namespace Game.Scenes;

/// <summary>The game's build list as the program picks it up (<see cref="GameScenes.BuildList"/>).</summary>
public sealed class GameBuildList : IBuildList
{
    public IReadOnlyList<SceneDefinition> Scenes => GameScenes.BuildList();
}
