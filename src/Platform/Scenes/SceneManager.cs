using Platform.Core;

namespace Platform.Scenes;

/// <summary>Static facade over the current engine's scene loader, as game code calls it.</summary>
public static class SceneManager
{
    private static SceneLoader Loader => Engine.Current.Scenes;

    public static Scene GetActiveScene() => Loader.ActiveScene;
    public static int SceneCountInBuildSettings => Loader.SceneCount;
    public static void LoadScene(int buildIndex) => Loader.Load(buildIndex);
    public static void LoadScene(string name) => Loader.Load(name);
    public static AsyncOperation LoadSceneAsync(int buildIndex) => Loader.LoadAsync(buildIndex);
    public static AsyncOperation LoadSceneAsync(string name) => Loader.LoadAsync(name);
}
