namespace Platform.Hosting;

/// <summary>
/// Where the game keeps what it can rebuild (the runtime's start-up profile), apart from the saved
/// progress so that a cache never takes the room a save needs: with --data-dir, a "cache"
/// sub-folder of that folder; otherwise $XDG_CACHE_HOME/farsight, else ~/.cache/farsight on Linux
/// and the other Unix desktops, ~/Library/Caches/farsight on macOS and
/// %LOCALAPPDATA%\farsight\Cache on Windows.
/// </summary>
public static class CacheLocation
{
    public const string DataDirSubFolder = "cache";

    public static string Resolve(string? dataDirOverride) => Resolve(dataDirOverride, UserFolders.Current);

    public static string Resolve(string? dataDirOverride, UserFolders user)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOverride)) return Path.Combine(Path.GetFullPath(dataDirOverride), DataDirSubFolder);
        return user.Platform switch
        {
            UserPlatform.Windows => Path.Combine(user.LocalAppData, DataLocation.AppFolderName, "Cache"),
            UserPlatform.MacOS => Path.Combine(user.Home, "Library", "Caches", DataLocation.AppFolderName),
            _ => Path.Combine(user.XdgFolder("XDG_CACHE_HOME") ?? Path.Combine(user.Home, ".cache"), DataLocation.AppFolderName),
        };
    }
}
