namespace Platform.Hosting;

/// <summary>Where saved progress lives: the folder given on the command line, else the user's data folder.</summary>
public static class DataLocation
{
    /// <summary><paramref name="overrideFolder"/> when given; otherwise this system's data folder (<see cref="DataFolder"/>).</summary>
    public static string Resolve(string? overrideFolder) =>
        !string.IsNullOrWhiteSpace(overrideFolder) ? Path.GetFullPath(overrideFolder) : DataFolder.For(UserEnvironment.Current);
}
