namespace Platform.Hosting;

/// <summary>
/// What the folder choices and the crash report's scrubbing read from the player's system: which
/// system it is, the home folder, the user's name and the environment variables. Tests give one
/// of their own; the game takes <see cref="Current"/>.
/// </summary>
public sealed record UserEnvironment(DesktopSystem System, string Home, string UserName, IReadOnlyDictionary<string, string> Variables)
{
    public static UserEnvironment Current { get; } = Read();

    /// <summary>The variable's value, or null when it is unset or blank.</summary>
    public string? Variable(string name) =>
        Variables.TryGetValue(name, out var value) && !string.IsNullOrWhiteSpace(value) ? value : null;

    /// <summary>The system's separator between folder names.</summary>
    public char Separator => System == DesktopSystem.Windows ? '\\' : '/';

    /// <summary>The parts joined with this system's separator (the result is this system's path even where a test runs on another).</summary>
    public string Join(string first, params string[] rest)
    {
        var path = first.TrimEnd('/', Separator);
        foreach (var part in rest) path += Separator + part;
        return path;
    }

    /// <summary>Whether <paramref name="path"/> is a full path on this system ("C:\…" or "\\server\…" on Windows, "/…" elsewhere).</summary>
    public bool IsFullPath(string path) => System == DesktopSystem.Windows
        ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
        : path.StartsWith('/');

    private static UserEnvironment Read()
    {
        var system = OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;
        var variables = new Dictionary<string, string>(system == DesktopSystem.Windows ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry entry in Environment.GetEnvironmentVariables())
            if (entry.Key is string key && entry.Value is string value) variables[key] = value;
        return new UserEnvironment(system, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), Environment.UserName, variables);
    }
}
