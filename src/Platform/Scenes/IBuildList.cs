namespace Platform.Scenes;

/// <summary>
/// The game's scenes in build order (0 is the start-up scene). The desktop program looks for the one
/// class in the game that implements this, makes it with its parameterless constructor and starts scene 0.
/// </summary>
public interface IBuildList
{
    IReadOnlyList<SceneDefinition> Scenes { get; }
}
