namespace Platform.Hosting;

/// <summary>Where saved progress lives: the folder given on the command line, else the user's data folder.</summary>
public static class DataLocation
{
    public const string AppFolderName = "farsight";

    /// <summary>
    /// <paramref name="overrideFolder"/> when given; otherwise $XDG_DATA_HOME/farsight, falling back to
    /// ~/.local/share/farsight (Linux) or the platform's application-data folder.
    /// </summary>
    public static string Resolve(string? overrideFolder)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", AppFolderName);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
