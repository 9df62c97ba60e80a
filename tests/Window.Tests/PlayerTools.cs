namespace Window.Tests;

/// <summary>What a driven game needs besides xvfb-run: the X server itself, xdotool for the hands and ImageMagick's import for the eyes.</summary>
internal static class PlayerTools
{
    public static readonly string? Xvfb = Find("Xvfb");
    public static readonly string? Xdotool = Find("xdotool");
    public static readonly string? Import = Find("import");

    public static string? Missing =>
        Xvfb is null ? "Xvfb (apt-get install xvfb)"
        : Xdotool is null ? "xdotool (apt-get install xdotool)"
        : Import is null ? "ImageMagick's import (apt-get install imagemagick)"
        : null;

    private static string? Find(string name) => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);
}
