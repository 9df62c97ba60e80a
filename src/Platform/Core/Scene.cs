namespace Platform.Core;

/// <summary>A loaded scene as game code sees it: its name and build index.</summary>
public readonly record struct Scene(string Name, int BuildIndex)
{
    /// <summary>Where objects kept across scene loads live.</summary>
    public static readonly Scene Persistent = new("DontDestroyOnLoad", -1);

    public bool IsValid => BuildIndex >= 0;
}
