namespace Window.Tests;

/// <summary>Where xvfb-run is, if this machine has it.</summary>
internal static class VirtualDisplay
{
    public static readonly string? XvfbRun = (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, "xvfb-run"))
        .FirstOrDefault(File.Exists);
}
