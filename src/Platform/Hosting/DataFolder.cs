namespace Platform.Hosting;

/// <summary>
/// Where each system keeps a program's own data, so saves sit where the player's system expects
/// them: $XDG_DATA_HOME/farsight on Linux (~/.local/share/farsight when that is unset or not a
/// full path, as the XDG rules say), %APPDATA%\Farsight on Windows, and
/// ~/Library/Application Support/Farsight on macOS.
/// </summary>
public static class DataFolder
{
    public const string LinuxName = "farsight";
    public const string Name = "Farsight";

    public static string For(UserEnvironment user) => user.System switch
    {
        DesktopSystem.Windows => user.Join(FullPathIn(user, "APPDATA") ?? user.Join(user.Home, "AppData", "Roaming"), Name),
        DesktopSystem.MacOS => user.Join(user.Home, "Library", "Application Support", Name),
        _ => user.Join(FullPathIn(user, "XDG_DATA_HOME") ?? user.Join(user.Home, ".local", "share"), LinuxName),
    };

    private static string? FullPathIn(UserEnvironment user, string variable) =>
        user.Variable(variable) is { } value && user.IsFullPath(value) ? value : null;
}
