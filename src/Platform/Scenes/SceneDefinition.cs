namespace Platform.Scenes;

/// <summary>
/// One entry of the build list: a name, the real loading work done before activation (preparing
/// meshes, textures, sounds; each step yields the fraction done), and the builder that creates the
/// scene's objects with their authored values.
/// </summary>
public sealed class SceneDefinition(string name, Action build, Func<IEnumerable<float>>? prepare = null)
{
    public string Name { get; } = name;
    public Action Build { get; } = build;
    public Func<IEnumerable<float>>? Prepare { get; } = prepare;
}
