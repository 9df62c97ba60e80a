using System.Reflection;
using Desktop.Scenes;
using Platform.Scenes;

namespace Desktop;

/// <summary>
/// Which scenes the program runs: the game's build list (the class in the game that implements
/// <see cref="IBuildList"/>), or our placeholder until the game has one; developer scenes by name.
/// </summary>
internal static class BuildListSource
{
    public const string WindowTestScene = "window-test";

    /// <summary>The scenes to load and the index to start at, or an error for an unknown scene name.</summary>
    public static (IReadOnlyList<SceneDefinition> Scenes, int Start, string? Error) Resolve(string? sceneName)
    {
        if (sceneName == WindowTestScene) return ([WindowTestSceneBuilder.Definition()], 0, null);
        if (sceneName == LineupSceneBuilder.Name) return ([LineupSceneBuilder.Definition()], 0, null);
        var scenes = FindGameBuildList() ?? [PlaceholderScene.Definition()];
        if (sceneName is null) return (scenes, 0, null);
        int index = scenes.ToList().FindIndex(s => s.Name == sceneName);
        if (index >= 0) return (scenes, index, null);
        var names = string.Join(", ", scenes.Select(s => s.Name).Append(WindowTestScene));
        return (scenes, 0, $"no scene named '{sceneName}' (there are: {names})");
    }

    private static IReadOnlyList<SceneDefinition>? FindGameBuildList()
    {
        Assembly game;
        try { game = Assembly.Load("Game"); }
        catch (FileNotFoundException) { return null; }
        var type = game.GetTypes().FirstOrDefault(t =>
            typeof(IBuildList).IsAssignableFrom(t) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null);
        if (type is null) return null;
        var list = ((IBuildList)Activator.CreateInstance(type)!).Scenes;
        return list.Count > 0 ? list : null;
    }
}
