using System.Diagnostics;

namespace Platform.Tests.Storage;

/// <summary>
/// A folder on a disk of its own of a few kilobytes (a tmpfs mount), to fill up. Mounting needs
/// the right to (root); where it cannot be had, tests that need one are skipped and say why.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> unavailable = new(Probe);

    private SmallDisk(string folder) => Folder = folder;

    /// <summary>Null where small disks can be mounted, else why not.</summary>
    public static string? Unavailable => unavailable.Value;

    public string Folder { get; }

    public static SmallDisk Mount(int kilobytes)
    {
        var folder = Directory.CreateTempSubdirectory("small-disk-").FullName;
        var (code, error) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder);
        if (code != 0)
        {
            Directory.Delete(folder);
            throw new InvalidOperationException($"mount failed: {error}");
        }
        return new SmallDisk(folder);
    }

    /// <summary>Fills the disk with one file until no byte more fits.</summary>
    public void Fill(string name = "filler")
    {
        using var stream = new FileStream(Path.Combine(Folder, name), FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[512];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        for (int size = 256; size > 0; size /= 2)
        {
            try { stream.Write(block, 0, size); } catch (IOException) { }
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "small disks are mounted the Linux way (tmpfs)";
        try
        {
            using var disk = Mount(64);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"a small disk cannot be mounted here ({e.Message.Trim()})";
        }
    }

    private static (int Code, string Error) Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true, UseShellExecute = false })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, error);
    }
}

/// <summary>A test that needs a small disk to fill; skipped, saying why, where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } why) Skip = why;
    }
}
