using System.Diagnostics;

namespace Platform.Tests.Storage;

/// <summary>
/// Makes a folder that nobody may write into: by its permissions, or, for a user the permissions
/// do not stop (root), with the immutable attribute. Where neither holds, tests that need one are
/// skipped and say why.
/// </summary>
internal static class ReadOnlyFolder
{
    private static readonly Lazy<string?> unavailable = new(Probe);

    /// <summary>Null where read-only folders can be made, else why not.</summary>
    public static string? Unavailable => unavailable.Value;

    public static void Lock(string folder)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("read-only folders are made the Unix way");
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        if (!CanWriteInto(folder)) return;
        Run("chattr", "+i", folder);
    }

    public static void Unlock(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        if (Environment.IsPrivilegedProcess) Run("chattr", "-i", folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static string? Probe()
    {
        var folder = Directory.CreateTempSubdirectory("read-only-probe-").FullName;
        try
        {
            Lock(folder);
            return CanWriteInto(folder) ? "this machine cannot make a read-only folder for this user (chmod and chattr +i both failed)" : null;
        }
        catch (Exception e)
        {
            return $"a read-only folder cannot be made here ({e.Message})";
        }
        finally
        {
            Unlock(folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool CanWriteInto(string folder)
    {
        var probe = Path.Combine(folder, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            return false;
        }
    }

    private static void Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false });
            process?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // The program is missing: the probe then finds the folder still writable.
        }
    }
}

/// <summary>A test that needs a read-only folder; skipped, saying why, where none can be made.</summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (ReadOnlyFolder.Unavailable is { } why) Skip = why;
    }
}
