using System.Globalization;
using System.Text;
using Platform.Hosting;

namespace Platform.Diagnostics;

/// <summary>
/// The text file an unhandled error leaves for the player to send on: the version, the system,
/// the runtime and the error with its stack, with the player's home folder and user name taken out.
/// </summary>
public static class CrashReport
{
    public const string Prefix = "crash-";

    public static string Compose(Exception error, CrashFacts facts, UserEnvironment user)
    {
        var text = new StringBuilder()
            .AppendLine($"{facts.Product} crash report")
            .AppendLine($"Version: {facts.Version}")
            .AppendLine($"System: {facts.System} ({facts.Architecture})")
            .AppendLine($"Runtime: {facts.Runtime}")
            .AppendLine($"Time: {facts.Time.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC")
            .AppendLine()
            .AppendLine(error.ToString());
        return PersonalText.Scrub(text.ToString(), user);
    }

    /// <summary>
    /// Writes <paramref name="report"/> into the first of <paramref name="folders"/> that takes it,
    /// under a name of its own; the file's path, or null when none could be written.
    /// </summary>
    public static string? Write(string report, DateTimeOffset time, params string[] folders)
    {
        var stamp = time.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        foreach (var folder in folders)
        {
            try
            {
                Directory.CreateDirectory(folder);
                for (int n = 1; n < 100; n++)
                {
                    var path = Path.Combine(folder, n == 1 ? $"{Prefix}{stamp}.txt" : $"{Prefix}{stamp}-{n}.txt");
                    try
                    {
                        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                        file.Write(Encoding.UTF8.GetBytes(report));
                        return path;
                    }
                    catch (IOException) when (File.Exists(path))
                    {
                        // a report from the same second: take the next name
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                // this folder cannot take it: try the next
            }
        }
        return null;
    }
}
