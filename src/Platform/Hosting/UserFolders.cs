namespace Platform.Hosting;

/// <summary>
/// What the places the game keeps files in are chosen from: the operating system, the user's home
/// folder, the platform's local application-data folder and the XDG variables. <see cref="Current"/>
/// reads this process's; tests give their own.
/// </summary>
public sealed record UserFolders(UserPlatform Platform, string Home, string LocalAppData, Func<string, string?> Variable)
{
    public static UserFolders Current => new(
        OperatingSystem.IsWindows() ? UserPlatform.Windows : OperatingSystem.IsMacOS() ? UserPlatform.MacOS : UserPlatform.Unix,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        Environment.GetEnvironmentVariable);

    /// <summary>An XDG folder variable, used only when it names an absolute path (as the XDG rules ask).</summary>
    public string? XdgFolder(string name) => Variable(name) is { } value && !string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value) ? value : null;
}
