namespace Platform.Hosting;

/// <summary>
/// Where the game keeps what it can rebuild (the runtime's start-up profile), apart from the saved
/// progress so that a cache never takes the room a save needs: with --data-dir, a "cache"
/// sub-folder of that folder; otherwise $XDG_CACHE_HOME/farsight, else ~/.cache/farsight on Linux,
/// ~/Library/Caches/Farsight on macOS and %LOCALAPPDATA%\Farsight\Cache on Windows.
/// </summary>
public static class CacheLocation
{
    public const string DataDirSubFolder = "cache";

    public static string Resolve(string? dataDirOverride) => Resolve(dataDirOverride, UserEnvironment.Current);

    public static string Resolve(string? dataDirOverride, UserEnvironment user)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return Path.Combine(Path.GetFullPath(dataDirOverride), DataDirSubFolder);
        return user.System switch
        {
            DesktopSystem.Windows => user.Join(FullPathIn(user, "LOCALAPPDATA") ?? user.Join(user.Home, "AppData", "Local"), DataFolder.Name, "Cache"),
            DesktopSystem.MacOS => user.Join(user.Home, "Library", "Caches", DataFolder.Name),
            _ => user.Join(FullPathIn(user, "XDG_CACHE_HOME") ?? user.Join(user.Home, ".cache"), DataFolder.LinuxName),
        };
    }

    private static string? FullPathIn(UserEnvironment user, string variable) =>
        user.Variable(variable) is { } value && user.IsFullPath(value) ? value : null;
}
