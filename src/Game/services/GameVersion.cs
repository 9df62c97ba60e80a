using System.Reflection;

namespace Game.Services;

/// <summary>
/// The game's version as the build stamps it from the project's properties (the same number
/// --version prints and the packages are named after).
/// </summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "unknown";

    /// <summary>How the menus show it: "v0.9.0".</summary>
    public static string Shown => "v" + Text;
}
